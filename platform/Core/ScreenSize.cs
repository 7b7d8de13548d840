namespace Brimwell.Platform.Core;

/// <summary>The portrait game area in pixels; screen coordinates start at its top-left corner, y down.</summary>
public sealed record ScreenSize(int Width, int Height);
