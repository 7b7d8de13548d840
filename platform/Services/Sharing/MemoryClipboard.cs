namespace Brimwell.Platform.Services.Sharing;

/// <summary>A clipboard kept in memory: for tests and for runs without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text;
}
