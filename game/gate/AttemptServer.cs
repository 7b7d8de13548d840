using System.Text.Json;

namespace Brimwell.Game.Gate;

/// <summary>
/// The worker's side of a gate that plays side by side: reads attempts a line each, plays each through the
/// real game in this process, and answers each with its result's line, until its input ends.
/// </summary>
public static class AttemptServer
{
    public static void Serve(TextReader attempts, TextWriter results)
    {
        while (attempts.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            AttemptResult result;
            try
            {
                var attempt = GateLines.ReadAttempt(line);
                result = AttemptPlayer.Play(attempt.Level, attempt.Number, attempt.Strokes, attempt.Seed);
            }
            catch (JsonException e)
            {
                // Answered all the same, so the gate that sent it never waits for a reply that cannot come.
                result = AttemptResult.Unplayable($"the attempt could not be read: {e.Message}");
            }
            results.WriteLine(GateLines.Of(result));
            results.Flush();
        }
    }
}
