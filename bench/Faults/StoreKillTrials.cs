using System.Diagnostics;
using System.Globalization;
using Brimwell.Platform.Storage;

namespace Brimwell.Bench.Faults;

/// <summary>
/// Kills a process writing through the real store (<see cref="StoreWriter"/>) with SIGKILL at a random moment,
/// from the very first open to hundreds of writes in, then checks what the game promises: the save opens
/// undamaged, every write acknowledged before the kill is there, and the killed process's lock on the data
/// folder does not block the next start.
/// </summary>
public static class StoreKillTrials
{
    /// <summary>Kills land anywhere in this window after the writer starts opening the store.</summary>
    private const int MaxKillDelayMilliseconds = 600;

    /// <summary>Trials killed at random moments within the window after the writer starts opening the store: the bench's run.</summary>
    public static KillReport RunAtRandomMoments(int trials, int seed, string writerAssembly)
    {
        var random = new Random(seed);
        return Run(Enumerable.Range(0, trials).Select(_ => new KillPlan(0, random.Next(MaxKillDelayMilliseconds + 1))).ToArray(), writerAssembly);
    }

    /// <summary>Each trial killed as its plan says: once a number of writes are acknowledged, then after a delay.</summary>
    public static KillReport Run(IReadOnlyList<KillPlan> plans, string writerAssembly)
    {
        var trials = plans.Count;
        var failures = new List<string>();
        int beforeFirstAck = 0, empty = 0, lost = 0;
        long acknowledged = 0;
        for (var t = 0; t < trials; t++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "brimwell-kill-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                var plan = plans[t];
                var last = KillWhileWriting(writerAssembly, folder, plan);
                acknowledged += last;
                if (last == 0) beforeFirstAck++;
                var save = new FileInfo(Path.Combine(folder, KeyValueStore.FileName));
                if (save.Exists && save.Length == 0) empty++;
                var (missing, problem) = Check(folder, last);
                lost += missing;
                if (problem is not null) failures.Add($"trial {t} ({plan}, last ack {last}): {problem}");
            }
            finally
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                    // A leftover temporary folder costs nothing.
                }
            }
        }
        return new KillReport(trials, beforeFirstAck, empty, acknowledged, lost, failures);
    }

    /// <summary>Starts the writer, kills it as planned, counting from when it starts opening the store; the last write it acknowledged.</summary>
    private static int KillWhileWriting(string writerAssembly, string folder, KillPlan plan)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { writerAssembly, StoreWriter.Command, folder }) start.ArgumentList.Add(a);
        using var writer = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        _ = writer.StandardError.ReadToEndAsync();
        var opening = writer.StandardOutput.ReadLine();
        if (opening != "opening") throw new InvalidOperationException($"the writer said '{opening}' instead of opening");
        var clock = Stopwatch.StartNew();
        var last = 0;
        while (last < plan.AfterAcknowledged && writer.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("ack ", StringComparison.Ordinal)) last = int.Parse(line.AsSpan(4), CultureInfo.InvariantCulture);
        // Later acknowledgements are read on another thread, so the kill lands on time however fast they come.
        var reader = Task.Run(() =>
        {
            for (string? line; (line = writer.StandardOutput.ReadLine()) is not null;)
                if (line.StartsWith("ack ", StringComparison.Ordinal)) Volatile.Write(ref last, int.Parse(line.AsSpan(4), CultureInfo.InvariantCulture));
        });
        var wait = plan.DelayMilliseconds - (int)clock.ElapsedMilliseconds;
        if (wait > 0) Thread.Sleep(wait);
        writer.Kill();
        writer.WaitForExit();
        reader.Wait();
        return Volatile.Read(ref last);
    }

    /// <summary>Values lost, and what is wrong with the folder after the kill (null when nothing is).</summary>
    private static (int Lost, string? Problem) Check(string folder, int lastAcknowledged)
    {
        using var folderLock = DataFolderLock.TryTake(folder);
        if (folderLock is null) return (0, "the killed writer's lock still blocks the folder");
        if (Directory.GetFiles(folder, KeyValueStore.FileName + ".damaged-*").Length > 0) return (0, "the save was found damaged");
        using var store = new KeyValueStore(folder);
        if (!store.IsPersistent) return (0, "the save cannot be opened for writing: " + store.SaveProblem);
        var counter = store.GetInt("counter");
        var lost = Math.Max(0, lastAcknowledged - counter);
        for (var slot = 0; slot < StoreWriter.Slots; slot++)
        {
            // The last acknowledged write to this slot.
            var expected = lastAcknowledged - ((lastAcknowledged - slot) % StoreWriter.Slots + StoreWriter.Slots) % StoreWriter.Slots;
            if (expected > 0 && store.GetInt("slot" + slot.ToString(CultureInfo.InvariantCulture)) < expected) lost++;
        }
        return lost == 0 ? (0, null) : (lost, $"{lost} acknowledged values are missing (counter {counter})");
    }

    /// <summary>The dotnet executable this process runs on, so the writer runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        var path = Environment.ProcessPath;
        if (path is not null && Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return path;
        var root = Path.GetFullPath(Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(host) ? host : "dotnet";
    }
}
