using System.Diagnostics;
using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop.Tests.Hosting;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cargo-road-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_taker_is_told_which_folder_is_in_use_until_the_first_lets_go()
    {
        var first = DataFolderLock.TryTake(_folder, out var none);
        Assert.NotNull(first);
        Assert.Null(none);

        Assert.Null(DataFolderLock.TryTake(_folder, out var refusal));
        Assert.Equal($"Another Cargo Road is already using {_folder}. Close it, or start this one with --data-dir <other folder>.", refusal);
        using (var other = DataFolderLock.TryTake(Directory.CreateTempSubdirectory("cargo-road-lock-other-").FullName, out _))
        {
            Assert.NotNull(other);
        }

        first.Dispose();
        using var again = DataFolderLock.TryTake(_folder, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_lock_held_by_another_process_excludes_and_dies_with_it_when_killed()
    {
        // The lock file is left in place by the killed holder; only the kernel lock on it counts.
        var lockFile = Path.Combine(_folder, DataFolderLock.FileName);
        // flock(1) keeps the lock itself and closes it in the command it runs, so only the holder has it.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", "--close", lockFile, "sleep", "600"])
        {
            RedirectStandardError = true,
        })!;
        try
        {
            Assert.True(WaitUntil(() => DataFolderLock.TryTake(_folder, out _) is not { } taken ? true : Release(taken)),
                "the other process never took the lock");

            // SIGKILL, to it and the command it runs: nothing gets to clean up.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();

            using var after = DataFolderLock.TryTake(_folder, out var refusal);
            Assert.True(after is not null, refusal);
        }
        finally
        {
            if (!holder.HasExited) holder.Kill(entireProcessTree: true);
        }
    }

    private static bool Release(DataFolderLock taken)
    {
        taken.Dispose();
        return false;
    }

    private static bool WaitUntil(Func<bool> condition)
    {
        for (var i = 0; i < 200; i++)
        {
            if (condition()) return true;
            Thread.Sleep(25);
        }
        return false;
    }
}
