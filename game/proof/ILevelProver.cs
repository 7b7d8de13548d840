using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Proof;

/// <summary>
/// Proves a level with the level gate in the background, such as one a player is making: the job it returns is
/// moved on elsewhere, and a frame only reads it.
/// </summary>
public interface ILevelProver
{
    ProofJob Start(LevelFile level);
}
