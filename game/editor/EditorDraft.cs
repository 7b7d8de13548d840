using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>Unsaved work kept beside the save: the level as it stands, and its name among the player's levels if it has one.</summary>
public sealed record EditorDraft(string? Name, LevelFile Level);
