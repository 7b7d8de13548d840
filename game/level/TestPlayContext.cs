namespace Brimwell.Game.Level;

/// <summary>
/// A level tried out from the editor: nothing of it is kept (no stars, progress, coins, leaderboard, analytics or
/// replays); leaving hands the attempt back to the editor.
/// </summary>
public sealed class TestPlayContext : ILevelContext
{
    public const string BackLabel = "Back to Editor";

    private readonly Action<TestPlayAttempt> back;
    private bool ended;
    private bool won;
    private int stars;

    /// <param name="back">Takes the attempt back to the editor.</param>
    public TestPlayContext(Action<TestPlayAttempt> back) => this.back = back;

    /// <summary>Writes down the attempt's strokes; the level's builder puts it in the scene.</summary>
    public StrokeLog? Strokes { get; set; }

    public string Heading => "TEST PLAY";

    public bool IsPackLevel => false;

    public bool WasCleared => false;

    public string OnwardLabel => BackLabel;

    public bool BackKeyLeaves => true;

    public bool KeepsReplays => false;

    public TestPlayAttempt Attempt => Strokes is { } log
        ? new TestPlayAttempt(log.Strokes.ToArray(), log.PressedAt.ToArray(), log.LiftedAt.ToArray(), ended, won, stars)
        : TestPlayAttempt.None with { Ended = ended, Won = won, Stars = stars };

    public void RecordWin(int stars)
    {
        ended = true;
        won = true;
        this.stars = stars;
    }

    public void RecordFailure() => ended = true;

    public void Leave() => back(Attempt);
}
