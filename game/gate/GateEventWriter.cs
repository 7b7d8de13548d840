namespace Brimwell.Game.Gate;

/// <summary>Writes a gate's run as it goes, one <see cref="GateEvent"/> a line, for a program that reads it.</summary>
public sealed class GateEventWriter : IGateWatcher
{
    private readonly TextWriter output;
    private readonly object gate = new();
    private bool readerGone;

    public GateEventWriter(TextWriter output) => this.output = output;

    public void Progressed(int played, int total) => Write(new GateEvent { Played = played, Total = total });

    public void CheckJudged(CheckVerdict verdict) => Write(new GateEvent { Check = verdict });

    public void Verdict(GateVerdict verdict) => Write(new GateEvent { Verdict = verdict });

    public void Error(string error) => Write(new GateEvent { Error = error });

    private void Write(GateEvent gateEvent)
    {
        var line = GateLines.Of(gateEvent);
        lock (gate)
        {
            if (readerGone) return;
            try
            {
                output.WriteLine(line);
                output.Flush();
            }
            catch (IOException)
            {
                // The program reading the lines has gone; the run is no longer anyone's to hear.
                readerGone = true;
            }
        }
    }
}
