namespace Brimwell.Game.Editor;

/// <summary>One thing of the level being edited: a tap or an obstacle by its place in the level's list, or the glass.</summary>
public readonly record struct EditorItem(EditorItemKind Kind, int Index = 0)
{
    public static EditorItem Glass { get; } = new(EditorItemKind.Glass);

    public static EditorItem Tap(int index) => new(EditorItemKind.Tap, index);

    public static EditorItem Obstacle(int index) => new(EditorItemKind.Obstacle, index);

    public override string ToString() => Kind == EditorItemKind.Glass ? "glass" : $"{Kind.ToString().ToLowerInvariant()}:{Index + 1}";

    /// <summary>"glass", "tap:N" or "obstacle:N", counting from 1 as the editor's strip does.</summary>
    public static bool TryParse(string text, out EditorItem item)
    {
        item = Glass;
        var parts = text.Trim().ToLowerInvariant().Split(':');
        if (parts is ["glass"]) return true;
        if (parts.Length != 2 || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) || n < 1) return false;
        switch (parts[0])
        {
            case "tap": item = Tap(n - 1); return true;
            case "obstacle": item = Obstacle(n - 1); return true;
            default: return false;
        }
    }
}
