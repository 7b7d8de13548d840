using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>Which level this scene is, and which version of it: what a replay of it must name.</summary>
public sealed class LevelIdentity : Behaviour
{
    public int Number;
    public string Fingerprint = "";

    /// <summary>Whether its finished attempts go to the replays, which know levels by their number only.</summary>
    public bool KeepsReplays = true;
}
