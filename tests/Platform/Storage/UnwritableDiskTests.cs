/*
 * Checks KeyValueStore and DataFolderLock on a disk that refuses writes. The constructor mounts a
 * file system over the temporary folder and notes in a flag whether that worked. The tests write a
 * save, make the disk unwritable, open a new store that must still read it, and then lift the
 * obstacle to see the waiting values written.
 */
using System.Diagnostics;
using Brimwell.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Platform.Storage;

/// <summary>
/// A real full disk and a real read-only one: a tiny memory file system, filled up or mounted read-only. It can only be made where mounting is allowed (Linux,
/// as root, outside a locked-down container); elsewhere these tests return at once.
/// </summary>
public sealed class UnwritableDiskTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// Stays false when the constructor returns early or the mount command fails; the tests and
    /// Dispose go by it.
    /// </summary>
    private readonly bool mounted;

    public UnwritableDiskTests()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !File.Exists("/bin/mount")) return;
        mounted = Run("/bin/mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", folder.Path);
    }

    public void Dispose()
    {
        // Unmounting comes first, because a folder that serves as a mount point cannot be deleted.
        if (mounted) Run("/bin/umount", folder.Path);
        folder.Dispose();
    }

    private static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        // Passed one by one, the arguments need no quoting, even if a path contains spaces.
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private void FillTheDisk()
    {
        // Without a buffer each block goes straight to the file system, so the error for a full
        // disk arises inside the loop and not when the stream is closed.
        using var filler = new FileStream(folder.File("filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        // At 256k the disk has room for at most 64 blocks of 4096 bytes, so the endless loop soon
        // ends in an exception.
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    [Fact]
    public void On_a_full_disk_the_save_is_read_the_lock_is_held_and_writing_resumes_once_there_is_room()
    {
        if (!mounted) return;
        using (var before = new KeyValueStore(folder.Path))
        {
            before.SetInt("TotalCoins", 1234);
            before.SetInt("Star1", 3);
        }
        FillTheDisk();

        using (var folderLock = DataFolderLock.TryTake(folder.Path))
        {
            // Taking the lock must not depend on being able to write anything into the folder.
            Assert.NotNull(folderLock);
            using var store = new KeyValueStore(folder.Path);
            Assert.Equal(1234, store.GetInt("TotalCoins"));
            Assert.Equal(3, store.GetInt("Star1"));
            Assert.NotNull(store.SaveProblem);

            // Fails for lack of room and waits in memory; deleting the filler makes room, and the
            // write of Star2 then brings 1300 to the disk as well.
            store.SetInt("TotalCoins", 1300);
            File.Delete(folder.File("filler"));
            store.SetInt("Star2", 2);
            Assert.Null(store.SaveProblem);
        }

        using var after = new KeyValueStore(folder.Path);
        Assert.Equal(1300, after.GetInt("TotalCoins"));
        Assert.Equal(2, after.GetInt("Star2"));
    }

    [Fact]
    public void On_a_read_only_disk_the_save_is_read_and_writing_resumes_once_it_can_be_written()
    {
        if (!mounted) return;
        using (var before = new KeyValueStore(folder.Path)) before.SetInt("TotalCoins", 1234);
        // The store above must be closed by now: Linux refuses to make a file system read-only
        // while a file on it is open for writing.
        Assert.True(Run("/bin/mount", "-o", "remount,ro", folder.Path));

        using var store = new KeyValueStore(folder.Path);
        Assert.Equal(1234, store.GetInt("TotalCoins"));
        Assert.NotNull(store.SaveProblem);
        using (var folderLock = DataFolderLock.TryTake(folder.Path)) Assert.NotNull(folderLock);
        store.SetInt("TotalCoins", 1300);

        Assert.True(Run("/bin/mount", "-o", "remount,rw", folder.Path));
        // Remounting alone saves nothing; this next change makes the store try again and write the
        // waiting 1300 too.
        store.SetInt("Star1", 3);
        Assert.Null(store.SaveProblem);
        using var after = new KeyValueStore(folder.Path);
        Assert.Equal(1300, after.GetInt("TotalCoins"));
        Assert.Equal(3, after.GetInt("Star1"));
    }
}
