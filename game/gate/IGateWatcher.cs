namespace Brimwell.Game.Gate;

/// <summary>Hears how a gate's run goes while it runs; called from whichever thread finished the work.</summary>
public interface IGateWatcher
{
    /// <summary>
    /// Attempts played so far of the attempts the run may play; the second figure can shrink, when a check
    /// is decided before it needs all it had set aside.
    /// </summary>
    void Progressed(int played, int total);

    /// <summary>A check was judged; checks are judged in the gate's order.</summary>
    void CheckJudged(CheckVerdict verdict);
}
