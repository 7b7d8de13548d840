namespace Brimwell.Game.Level;

/// <summary>
/// Whom a level is played for, handed to the level scene by its builder: one of the packs' levels, a level the
/// player made, or a test play from the editor. It decides what a win and a failure leave behind (stars,
/// progress, the leaderboard, analytics, replays), what the level's screens offer, and where leaving goes.
/// </summary>
public interface ILevelContext
{
    /// <summary>The level's name at the top of its screen: "LEVEL 13", a made level's title, "TEST PLAY".</summary>
    string Heading { get; }

    /// <summary>
    /// One of the packs' levels: its screens offer what belongs to the packs (coins, the shop and skins, hints
    /// for coins, skipping with a video, the next level) and its result counts towards them.
    /// </summary>
    bool IsPackLevel { get; }

    /// <summary>Whether the player has won this level before; its tip shows only until then.</summary>
    bool WasCleared { get; }

    /// <summary>What the main button of a result card says where no next pack level follows.</summary>
    string OnwardLabel { get; }

    /// <summary>Whether the back key leaves the level (for a pack level it does nothing).</summary>
    bool BackKeyLeaves { get; }

    /// <summary>Whether finished attempts are kept among the replays, which name pack levels by number.</summary>
    bool KeepsReplays { get; }

    void RecordWin(int stars);

    void RecordFailure();

    /// <summary>Leaves the level for where it was played from; a pack level goes by its menu's roads instead.</summary>
    void Leave();
}
