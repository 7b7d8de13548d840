namespace Brimwell.Game.Editor;

/// <summary>The editor's scenes in the build list: the editor itself, and a test play of the level on its sheet.</summary>
public static class EditorScenes
{
    public const string Editor = "Editor";
    public const string TestPlay = "EditorTestPlay";
}
