namespace Brimwell.Platform.Core;

/// <summary>A scene of the build list: its name and the code that creates its objects.</summary>
public sealed record SceneDefinition(string Name, Action Build);
