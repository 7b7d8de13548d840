using System.Diagnostics;
using System.Globalization;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Messaging;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Bench.Faults;

/// <summary>
/// A hostile inbox at once: thousands of message files, one of 50 MB, a link to an endless device, a pipe and a
/// link to a file outside. Steps the frame loop with the real messaging service until every message is in, and
/// prints the slowest frame, the frames it took and what was delivered.
/// </summary>
public static class InboxBurst
{
    private const float FrameSeconds = 1f / 60f;
    private const int FrameLimit = 60 * 120;

    public static void Run(int files)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brimwell-inbox-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var outside = Path.Combine(folder, "outside.json");
        try
        {
            var runtime = Runtime.Boot(new RuntimeOptions { LogToConsole = false });
            var log = new MemoryLogSink();
            Log.AddSink(log);
            var messaging = new LocalMessagingService(new MainThreadDispatcher(runtime), ServiceDatabase.Open(folder), folder);
            var delivered = 0;
            messaging.MessageReceived += (_, _) => delivered++;
            var inbox = messaging.InboxFolder!;
            for (var i = 0; i < files; i++) File.WriteAllText(Path.Combine(inbox, $"m{i:00000}.json"), """{"from": "burst", "data": {"n": "1"}}""");
            using (var big = new FileStream(Path.Combine(inbox, "big.json"), FileMode.Create)) big.SetLength(50L * 1024 * 1024);
            File.WriteAllText(outside, """{"from": "outside"}""");
            File.CreateSymbolicLink(Path.Combine(inbox, "outside.json"), outside);
            if (File.Exists("/dev/zero")) File.CreateSymbolicLink(Path.Combine(inbox, "zero.json"), "/dev/zero");
            if (File.Exists("/usr/bin/mkfifo")) Process.Start("/usr/bin/mkfifo", Path.Combine(inbox, "pipe.json"))!.WaitForExit();

            var slowest = 0.0;
            var slowestAfterFirstSecond = 0.0;
            var frames = 0;
            var clock = new Stopwatch();
            for (; frames < FrameLimit && (delivered < files || Directory.EnumerateFileSystemEntries(inbox, "*.json").Any()); frames++)
            {
                clock.Restart();
                runtime.Step(FrameSeconds);
                slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
                // The first second holds the first calls of every path, compiled as they come.
                if (frames >= 60) slowestAfterFirstSecond = Math.Max(slowestAfterFirstSecond, clock.Elapsed.TotalMilliseconds);
            }
            var inv = CultureInfo.InvariantCulture;
            var longest = log.Messages.DefaultIfEmpty("").Max(m => m.Length);
            Console.WriteLine($"inbox burst: {files} messages, a 50 MB file, links to /dev/zero and outside, a pipe: {delivered} delivered in {frames} frames " +
                $"({(frames * FrameSeconds).ToString("0.0", inv)} s of game time), slowest frame {slowest.ToString("0.0", inv)} ms ({slowestAfterFirstSecond.ToString("0.0", inv)} ms after the first second), longest log line {longest} characters, " +
                $"left in the inbox: {string.Join(", ", Directory.GetFileSystemEntries(inbox).Select(Path.GetFileName))}");
            runtime.ShutDown();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
