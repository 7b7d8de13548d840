using Brimwell.Game.Editor;

namespace Brimwell.Desktop;

/// <summary>How the editor opens from the command line: on what, and, for a look at it, with what selected or playing.</summary>
/// <param name="Opening">A new sheet, a copy of a shipped level, or a level file.</param>
/// <param name="Select">Selected once it opens.</param>
/// <param name="Play">Straight into a test play of the level.</param>
/// <param name="Solve">With <paramref name="Play"/>: the level's reference solution plays itself.</param>
/// <param name="Prove">Start proving the level at once.</param>
public sealed record EditorStart(EditorOpening Opening, EditorItem? Select = null, bool Play = false, bool Solve = false, bool Prove = false);
