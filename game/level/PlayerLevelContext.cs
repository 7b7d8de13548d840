using Brimwell.Game.Progress;

namespace Brimwell.Game.Level;

/// <summary>
/// A level the player made, played from their own levels: its stars are kept under keys of its own, apart from
/// the packs', and nothing of it reaches coins, the leaderboard or analytics.
/// </summary>
public sealed class PlayerLevelContext : ILevelContext
{
    private readonly Action leave;

    /// <param name="name">The level's name in the player's levels folder, which its stars are kept under.</param>
    /// <param name="title">What the level is called on its screen; its name when it has no title.</param>
    /// <param name="leave">Where leaving the level goes.</param>
    public PlayerLevelContext(string name, string title, Action leave)
    {
        Name = name;
        Heading = title.Length > 0 ? title : name;
        this.leave = leave;
    }

    public string Name { get; }

    public string Heading { get; }

    public bool IsPackLevel => false;

    public bool WasCleared => SavedProgress.GetInt(ProgressKeys.PlayerLevelCleared(Name), 0) == 1;

    public string OnwardLabel => "My Levels";

    public bool BackKeyLeaves => true;

    public bool KeepsReplays => false;

    public void RecordWin(int stars)
    {
        SavedProgress.SetInt(ProgressKeys.PlayerLevelCleared(Name), 1);
        var key = ProgressKeys.PlayerLevelStars(Name);
        SavedProgress.SetInt(key, Math.Max(stars, SavedProgress.GetInt(key, 0)));
    }

    public void RecordFailure()
    {
    }

    public void Leave() => leave();
}
