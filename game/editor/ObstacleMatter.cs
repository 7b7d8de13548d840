namespace Brimwell.Game.Editor;

/// <summary>
/// What an obstacle is, as the editor offers it: solid (static, cool), hot (static, turns water to steam) or loose
/// (falls once the first line is drawn). The level format keeps it as a body and a hot flag, and a hot obstacle
/// cannot be loose.
/// </summary>
public enum ObstacleMatter
{
    Solid,
    Hot,
    Loose,
}
