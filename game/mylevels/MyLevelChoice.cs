using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.MyLevels;

/// <summary>
/// The player's level chosen on the list, among the runtime's services while it is played, so trying it again
/// builds the same level, as read when it was chosen.
/// </summary>
public sealed record MyLevelChoice(string Name, string Title, LevelFile Level);
