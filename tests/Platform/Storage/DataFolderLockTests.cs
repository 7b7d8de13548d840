/*
 * Checks that DataFolderLock.TryTake lets one holder at a time into a data folder, returning null
 * while somebody else has it. Disposing the lock frees the folder, and so does the death of the
 * process that held it.
 */
using System.Diagnostics;
using Brimwell.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Platform.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_copy_is_refused_while_the_first_holds_the_folder_and_let_in_after()
    {
        using (var first = DataFolderLock.TryTake(folder.Path))
        {
            Assert.NotNull(first);
            Assert.True(first.Held);
            // The refusal holds within one process too, so two locks on a folder conflict even
            // without a second program.
            Assert.Null(DataFolderLock.TryTake(folder.Path));
        }

        using var next = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(next);
    }

    [Fact]
    public void Another_folder_is_not_held()
    {
        using var other = new TemporaryFolder();
        using var first = DataFolderLock.TryTake(folder.Path);

        using var second = DataFolderLock.TryTake(other.Path);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_lock_left_by_a_killed_process_does_not_block_the_next_start()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock")) return;
        var path = folder.File(DataFolderLock.FileName);
        // flock(1) takes the same kind of lock .NET takes for an exclusive open; without forking, the process killed is the one holding it.
        using var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", ["--exclusive", "--no-fork", path, "sh", "-c", "echo held; exec cat"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        // The shell starts only once flock has the lock, so reading this line guarantees that the
        // folder is held before TryTake is called.
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        Assert.Null(DataFolderLock.TryTake(folder.Path));

        holder.Kill();
        // Kill does not wait for the process to end, and the lock goes only with the process.
        holder.WaitForExit();

        using var after = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(after);
        Assert.True(after.Held);
    }
}
