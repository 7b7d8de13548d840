using System.ComponentModel;
using System.Diagnostics;
using System.Text.Json;
using Brimwell.Game.Gate;
using Brimwell.Game.Proof;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;

namespace Brimwell.Desktop;

/// <summary>
/// Proves a level in the background: this same program started again as gate-levels --file on a copy of the
/// level in a folder of its own (the command line never holds the level), with its worker processes beside it,
/// and its machine-readable lines read on a background thread into the job. The game's frame only reads the job.
/// </summary>
internal sealed class DesktopLevelProver : ILevelProver
{
    private readonly int workers;

    /// <summary>One core is left to the game, so that its frames keep their pace while a level is proved.</summary>
    public DesktopLevelProver(int? workers = null) => this.workers = workers ?? Math.Max(1, Environment.ProcessorCount - 1);

    public ProofJob Start(LevelFile level)
    {
        var job = new ProofJob(level);
        new Thread(() => Prove(job)) { IsBackground = true, Name = "level proof" }.Start();
        return job;
    }

    private void Prove(ProofJob job)
    {
        DirectoryInfo? folder = null;
        try
        {
            SweepLeftovers(Path.GetTempPath(), DateTime.UtcNow);
            folder = Directory.CreateTempSubdirectory(FolderPrefix);
            var file = Path.Combine(folder.FullName, "level.json");
            File.WriteAllText(file, LevelFileWriter.ToText(job.Level));
            using var proof = Process.Start(StartInfo(file)) ?? throw new InvalidOperationException("the process did not start");
            // Its workers are started after this and take the same lower priority.
            TryLowerPriority(proof);
            using var stop = job.CancelRequested.Register(() => End(proof));
            var errors = proof.StandardError.ReadToEndAsync();
            while (proof.StandardOutput.ReadLine() is { } line) Apply(job, line);
            proof.WaitForExit();
            var why = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
            job.Fail($"the proof ended without a verdict (exit code {proof.ExitCode}){(why is null ? "" : ": " + why)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Win32Exception or InvalidOperationException)
        {
            job.Fail($"the proof could not run: {e.Message}");
        }
        finally
        {
            try
            {
                folder?.Delete(recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not remove the proof's folder {folder!.FullName}: {e.Message}");
            }
        }
    }

    internal const string FolderPrefix = "brimwell-proof-";

    // A proof takes minutes at most: a folder this old was left by a game that was killed before it could tidy up.
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromHours(6);

    /// <summary>Removes the copies of levels that proofs of killed games left behind; one still in use is not that old.</summary>
    internal static void SweepLeftovers(string temp, DateTime now)
    {
        foreach (var old in new DirectoryInfo(temp).EnumerateDirectories(FolderPrefix + "*"))
        {
            try
            {
                if (now - old.LastWriteTimeUtc > LeftoverAge) old.Delete(recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another user's, or in use: not ours to remove.
            }
        }
    }

    private ProcessStartInfo StartInfo(string file)
    {
        var start = SelfProgram.StartInfo();
        foreach (var arg in new[] { "gate-levels", "--file", file, "--json", "--jobs", workers.ToString(System.Globalization.CultureInfo.InvariantCulture), "--until-input-ends" })
            start.ArgumentList.Add(arg);
        // Held open and never written: when the game goes, however it goes, the proof sees its input end and stops.
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return start;
    }

    private static void Apply(ProofJob job, string line)
    {
        GateEvent gateEvent;
        try
        {
            gateEvent = GateLines.ReadEvent(line);
        }
        catch (JsonException)
        {
            // Not one of the gate's lines (a runtime's own warning, say): nothing for the job.
            return;
        }
        if (gateEvent is { Played: { } played, Total: { } total }) job.Progressed(played, total);
        if (gateEvent.Check is { } check) job.CheckJudged(check);
        if (gateEvent.Verdict is { } verdict) job.Finish(verdict);
        if (gateEvent.Error is { } error) job.Fail(error);
    }

    private static void TryLowerPriority(Process process)
    {
        try
        {
            process.PriorityClass = ProcessPriorityClass.BelowNormal;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Info($"The proof runs at the game's own priority: {e.Message}");
        }
    }

    private static void End(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception)
        {
            // It had ended already.
        }
    }
}
