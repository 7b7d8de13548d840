namespace Brimwell.Platform.Core;

/// <summary>The scene that was loaded last: its name and its index in the build list.</summary>
public readonly record struct ActiveScene(string Name, int BuildIndex)
{
    public static readonly ActiveScene None = new("", -1);
}
