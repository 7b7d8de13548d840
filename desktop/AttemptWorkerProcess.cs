using System.ComponentModel;
using System.Diagnostics;
using System.Text.Json;
using Brimwell.Game.Gate;

namespace Brimwell.Desktop;

/// <summary>
/// One worker process of this same program that plays the gate's attempts (gate-levels --serve-attempts): an
/// attempt goes in as a line, its result comes back as a line. Started when first needed, and afresh after one
/// dies. One thread plays through it; any other may only stop it.
/// </summary>
internal sealed class AttemptWorkerProcess : IDisposable
{
    private readonly object gate = new();
    private Process? process;
    private bool stopped;
    private volatile string lastError = "";

    public AttemptResult Play(Attempt attempt)
    {
        Process worker;
        try
        {
            worker = Running();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return AttemptResult.Unplayable($"no worker process could be started: {e.Message}");
        }
        try
        {
            worker.StandardInput.WriteLine(GateLines.Of(attempt));
            worker.StandardInput.Flush();
            if (worker.StandardOutput.ReadLine() is { } line) return GateLines.ReadResult(line);
            worker.WaitForExit(1000);
            var ended = worker.HasExited ? $"the worker process ended with {worker.ExitCode}" : "the worker process stopped answering";
            Forget(worker);
            return AttemptResult.Unplayable(lastError.Length > 0 ? $"{ended}: {lastError}" : ended);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
        {
            Forget(worker);
            return AttemptResult.Unplayable($"the worker process failed: {e.Message}");
        }
    }

    private Process Running()
    {
        lock (gate)
        {
            if (stopped) throw new InvalidOperationException("the gate has stopped its workers");
            if (process is { HasExited: false }) return process;
            process?.Dispose();
            var start = SelfProgram.StartInfo();
            start.ArgumentList.Add("gate-levels");
            start.ArgumentList.Add("--serve-attempts");
            start.RedirectStandardInput = true;
            start.RedirectStandardOutput = true;
            start.RedirectStandardError = true;
            var started = Process.Start(start) ?? throw new InvalidOperationException("the process did not start");
            // Read as it comes, so a worker that says a lot on its error stream never stalls on a full pipe.
            started.ErrorDataReceived += (_, e) =>
            {
                if (!string.IsNullOrWhiteSpace(e.Data)) lastError = e.Data.Trim();
            };
            started.BeginErrorReadLine();
            process = started;
            return started;
        }
    }

    /// <summary>A worker that failed is ended and let go; the next attempt starts another.</summary>
    private void Forget(Process worker)
    {
        lock (gate)
        {
            if (process == worker) process = null;
        }
        Kill(worker);
        worker.Dispose();
    }

    /// <summary>Ends the worker even in the middle of an attempt, whose answer is no longer wanted; from any thread.</summary>
    public void Stop()
    {
        lock (gate)
        {
            stopped = true;
            if (process is not null) Kill(process);
        }
    }

    /// <summary>By the thread that plays through it, once it plays no more: the worker is ended and waited for, so none outlives the gate.</summary>
    public void Dispose()
    {
        Stop();
        Process? worker;
        lock (gate)
        {
            worker = process;
            process = null;
        }
        if (worker is null) return;
        try
        {
            worker.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // It was never fully started.
        }
        worker.Dispose();
    }

    private static void Kill(Process worker)
    {
        try
        {
            if (!worker.HasExited) worker.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception)
        {
            // It ended by itself meanwhile.
        }
    }
}
