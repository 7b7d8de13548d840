using System.Text;
using Brimwell.Platform.Core;

namespace Brimwell.Platform.Services.Messaging;

/// <summary>
/// The inbox folder of the local messaging service: finds the message files worth reading and hands over their
/// text, a few a frame. Anyone can put anything in the folder, so nothing found there is trusted: only regular
/// <c>*.json</c> files directly inside it are read (a link, a pipe or a device never is: a pipe would block the
/// frame for good, a device could be endless), a file is read only once it has stayed the same between two looks
/// (so one still being written is not taken half done), it must be small, and its whole text is read with a cap.
/// Files that are not messages are set aside as <c>.rejected</c> and removed after a day.
/// </summary>
internal sealed class MessageInbox
{
    /// <summary>A message is a few lines; anything near this size is not one.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Enough for any real use, few enough that a burst of thousands costs no frame more than a moment.</summary>
    public const int FilesPerFrame = 4;

    public const float LookSeconds = 0.5f;

    public const string RejectedSuffix = ".rejected";

    public static readonly TimeSpan KeepRejected = TimeSpan.FromDays(1);

    public const int MaxRejectedKept = 100;

    /// <summary>Entries considered at one look, so a folder of a hundred thousand files costs no more than one of a few hundred.</summary>
    private const int FilesPerLook = 512;

    /// <summary>An empty file may be one about to be written; one that stays empty this long is not a message (pipes and devices look empty too).</summary>
    private const float EmptyFileSeconds = 10f;

    private const float CleanUpSeconds = 60f;

    private readonly Dictionary<string, (long Length, DateTime Written, float FirstSeen)> seen = new(StringComparer.Ordinal);
    private readonly Queue<string> ready = new();
    private readonly HashSet<string> queued = new(StringComparer.Ordinal);
    private float clock;
    private float sinceLook;
    private float sinceCleanUp = CleanUpSeconds;
    private DateTime listedFolderTime;
    private DateTime listedAt;

    public MessageInbox(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Advances by a frame; the files ready this frame, each with its text.</summary>
    public IReadOnlyList<(string File, string Text)> Take(float seconds)
    {
        clock += seconds;
        sinceLook += seconds;
        sinceCleanUp += seconds;
        if (sinceCleanUp >= CleanUpSeconds)
        {
            sinceCleanUp = 0f;
            CleanUpRejected();
        }
        if (sinceLook >= LookSeconds)
        {
            sinceLook = 0f;
            Look();
        }
        // Most frames nothing waits: no list for them.
        if (ready.Count == 0) return Array.Empty<(string, string)>();
        var taken = new List<(string, string)>();
        while (taken.Count < FilesPerFrame && ready.TryDequeue(out var file))
        {
            queued.Remove(file);
            if (Read(file) is { } text) taken.Add((file, text));
        }
        return taken;
    }

    /// <summary>The message was delivered: the file goes.</summary>
    public void Remove(string file)
    {
        seen.Remove(file);
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the delivered message file {file}: {e.Message}");
        }
    }

    /// <summary>Sets a regular file aside for a person to look at; its time is now, so it is kept a day from now.</summary>
    public void Reject(string file, string why)
    {
        seen.Remove(file);
        var aside = file + RejectedSuffix;
        try
        {
            File.Move(file, aside, overwrite: true);
            File.SetLastWriteTimeUtc(aside, DateTime.UtcNow);
            Log.Warning($"Message file {file} {why}; renamed it to {RejectedSuffix}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Message file {file} {why}; could not move it aside: {e.Message}");
        }
    }

    /// <summary>
    /// An empty inbox whose folder has not changed since it was last listed need not be listed again, so an
    /// idle game does no work and makes no garbage here. The folder's own time moves when an entry is added,
    /// removed or renamed; it is trusted only when it was already old at the last listing, so a coarse clock
    /// cannot hide a change made in the same tick as that listing.
    /// </summary>
    private bool FolderUnchanged()
    {
        if (seen.Count > 0 || ready.Count > 0) return false;
        DateTime folderTime;
        try
        {
            folderTime = Directory.GetLastWriteTimeUtc(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return folderTime == listedFolderTime && listedAt - folderTime > TimeSpan.FromSeconds(2);
    }

    private void Look()
    {
        if (!FolderUnchanged()) List();
    }

    /// <summary>
    /// Lists the folder and considers each message file in it. Kept apart from <see cref="Look"/> because its
    /// lambda's captured set is made on entry to the method that declares it, which would cost an idle look an
    /// allocation.
    /// </summary>
    private void List()
    {
        try
        {
            listedFolderTime = Directory.GetLastWriteTimeUtc(Folder);
            listedAt = DateTime.UtcNow;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            listedFolderTime = default;
        }
        FileInfo[] found;
        try
        {
            found = new DirectoryInfo(Folder).EnumerateFiles("*.json", SearchOption.TopDirectoryOnly).Take(FilesPerLook).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var info in found.OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            present.Add(info.FullName);
            try
            {
                Consider(info);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Gone or replaced since the folder was listed; the next look sees what is there then.
                seen.Remove(info.FullName);
            }
        }
        foreach (var gone in seen.Keys.Where(k => !present.Contains(k)).ToArray()) seen.Remove(gone);
    }

    /// <summary>One entry of a look: set aside, removed, left to settle, or queued to be read.</summary>
    private void Consider(FileInfo info)
    {
        var file = info.FullName;
        if (queued.Contains(file)) return;
        if (info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
        {
            Discard(file, "is a link; only files in the inbox itself are read");
            return;
        }
        var length = info.Length;
        if (length > MaxFileBytes)
        {
            Reject(file, $"is {length} bytes long; a message may have at most {MaxFileBytes}");
            return;
        }
        var written = info.LastWriteTimeUtc;
        if (seen.TryGetValue(file, out var before) && before.Length == length && before.Written == written)
        {
            if (length > 0)
            {
                ready.Enqueue(file);
                queued.Add(file);
            }
            else if (clock - before.FirstSeen >= EmptyFileSeconds) Discard(file, "stayed empty (or is not a regular file)");
            return;
        }
        seen[file] = (length, written, seen.ContainsKey(file) ? before.FirstSeen : clock);
    }

    /// <summary>The file's text, read with a cap in case it grew since the look; null when it is no longer fit to read.</summary>
    private string? Read(string file)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists || info.LinkTarget is not null || info.Length == 0) return null;
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[MaxFileBytes + 1];
            var total = 0;
            for (int n; total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0;) total += n;
            if (total > MaxFileBytes)
            {
                stream.Dispose();
                Reject(file, $"grew past {MaxFileBytes} bytes");
                return null;
            }
            return new UTF8Encoding(false, throwOnInvalidBytes: false).GetString(buffer, 0, total);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Most likely being replaced right now; the next look sees it again.
            seen.Remove(file);
            return null;
        }
    }

    /// <summary>Removes what cannot be looked at as a file anyway (a link, a pipe, an empty name); the link's target is untouched.</summary>
    private void Discard(string file, string why)
    {
        seen.Remove(file);
        try
        {
            File.Delete(file);
            Log.Warning($"Message file {file} {why}; removed it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Message file {file} {why}; could not remove it: {e.Message}");
        }
    }

    private void CleanUpRejected()
    {
        FileInfo[] rejected;
        try
        {
            rejected = new DirectoryInfo(Folder).EnumerateFiles("*" + RejectedSuffix, SearchOption.TopDirectoryOnly)
                .OrderByDescending(f => f.LastWriteTimeUtc).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        var oldest = DateTime.UtcNow - KeepRejected;
        for (var i = 0; i < rejected.Length; i++)
        {
            if (i < MaxRejectedKept && rejected[i].LastWriteTimeUtc >= oldest) continue;
            try
            {
                rejected[i].Delete();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Tried again at the next clean-up.
            }
        }
    }
}
