namespace Brimwell.Platform.Services.Sharing;

/// <summary>What to share: a message and a link, which may be empty.</summary>
public sealed record ShareRequest(string Text, string Link)
{
    /// <summary>The message with the link after it, as one text.</summary>
    public string Combined => Link.Length == 0 ? Text : Text + " " + Link;
}
