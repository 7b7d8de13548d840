namespace Brimwell.Game.Editor;

/// <summary>One thing of the level being edited: a tap or an obstacle by its place in the level's list, or the glass.</summary>
public readonly record struct EditorItem(EditorItemKind Kind, int Index = 0)
{
    public static EditorItem Glass { get; } = new(EditorItemKind.Glass);

    public static EditorItem Tap(int index) => new(EditorItemKind.Tap, index);

    public static EditorItem Obstacle(int index) => new(EditorItemKind.Obstacle, index);

    public override string ToString() => Kind == EditorItemKind.Glass ? "glass" : $"{Kind.ToString().ToLowerInvariant()} {Index + 1}";
}
