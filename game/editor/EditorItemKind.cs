namespace Brimwell.Game.Editor;

/// <summary>What a thing on the editor's sheet is.</summary>
public enum EditorItemKind
{
    Tap,
    Glass,
    Obstacle,
}
