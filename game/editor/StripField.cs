using Brimwell.Game.LevelFormat;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// A value of the level in a text field of the property strip: shown as the level has it whenever the field is not
/// being typed in, and written back when the typing ends; text that is no such value writes nothing.
/// </summary>
public sealed record StripField(InputField Field, Func<LevelFile, string> Read, Func<LevelFile, string, LevelFile?> Write);
