/*
 * Tests the lock that lets one running engine instance own a storage folder. Each test gets a
 * temporary folder and a log sink, which the constructor registers and Dispose removes. The tests
 * try to take the lock through InstanceLock.TryAcquire and check its three outcomes: acquired,
 * held elsewhere, and folder unusable. The holder is an object in the same process, a leftover
 * file that nobody has open, or a separate flock process that gets killed.
 */
using System.Diagnostics;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Xunit.Abstractions;

namespace Beadline.Engine.Tests.Storage;

public sealed class InstanceLockTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly LogCapture log = new();
    private readonly ITestOutputHelper output;

    public InstanceLockTests(ITestOutputHelper output)
    {
        this.output = output;
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        dir.Dispose();
    }

    /// <summary>
    /// Drops the problem text, so tests that check the message call TryAcquire themselves.
    /// </summary>
    private InstanceLockResult Acquire(out InstanceLock? lck) => InstanceLock.TryAcquire(dir.Path, out lck, out _);

    [Fact]
    public void Only_one_holder_at_a_time_and_dispose_releases()
    {
        Assert.Equal(InstanceLockResult.Acquired, Acquire(out var first));
        // The using block disposes the lock at its end, while the variable stays in scope so that
        // IsHeld can be checked afterwards.
        using (first)
        {
            Assert.True(first!.IsHeld);
            // The second attempt comes from the same process, so the lock must also exclude a
            // caller that shares the holder's process id.
            Assert.Equal(InstanceLockResult.HeldElsewhere, InstanceLock.TryAcquire(dir.Path, out var second, out string problem));
            Assert.Null(second);
            Assert.Contains("another running instance", problem, StringComparison.Ordinal);
            Assert.Contains(log.Warnings, w => w.Contains(InstanceLock.FileName, StringComparison.Ordinal));
        }

        Assert.False(first.IsHeld);
        Assert.Equal(InstanceLockResult.Acquired, Acquire(out var third));
        third!.Dispose();
        third.Dispose(); // twice is harmless
    }

    [Fact]
    public void A_lock_file_left_by_a_crash_does_not_block()
    {
        File.WriteAllText(dir.File(InstanceLock.FileName), "99999\n");

        Assert.Equal(InstanceLockResult.Acquired, Acquire(out var lck));
        lck!.Dispose();

        // The file stays (only the handle is the lock) and names the last holder.
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            File.ReadAllText(lck.FilePath).Trim());
    }

    public static TheoryData<string> UnusableFolders => new() { "disk full", "read-only", "permission" };

    /// <summary>What opening the lock file throws on a full disk, a read-only file system and a folder without write permission.</summary>
    private static Exception Failure(string kind) => kind switch
    {
        "disk full" => new IOException("No space left on device : 'beadline.lock'", 28),
        "read-only" => new IOException("Read-only file system : 'beadline.lock'", 30),
        _ => new UnauthorizedAccessException("Access to the path 'beadline.lock' is denied."),
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_folder_that_cannot_be_written_is_not_taken_for_another_instance(string kind)
    {
        var failure = Failure(kind);
        // This overload takes the function that opens the lock file. Here it throws, so the
        // outcome depends on the exception alone and needs no full or read-only disk.
        var result = InstanceLock.TryAcquire(dir.Path, _ => throw failure, out var lck, out string problem);

        Assert.Equal(InstanceLockResult.FolderUnusable, result);
        Assert.Null(lck);
        Assert.Equal(failure.Message, problem);
        Assert.Contains(log.Errors, e => e.Contains(failure.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_lock_held_by_another_process_blocks_until_that_process_dies()
    {
        // flock(1) takes the same advisory lock .NET takes for FileShare.None on Linux; with -o
        // only the flock process itself holds it, so killing that process releases it.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock"))
        {
            // The early return makes xUnit count the test as passed; this output line is what
            // tells a skip from a real run.
            output.WriteLine("skipped: needs Linux and /usr/bin/flock");
            return;
        }
        string path = dir.File(InstanceLock.FileName);
        var info = new ProcessStartInfo("/usr/bin/flock", ["-o", path, "-c", "echo locked; exec sleep 60"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var holder = Process.Start(info)!;
        try
        {
            // The shell echoes only once flock has the lock, so waiting for this line keeps
            // Acquire from running too early and finding the lock free.
            Assert.Equal("locked", holder.StandardOutput.ReadLine());
            Assert.Equal(InstanceLockResult.HeldElsewhere, Acquire(out _));
        }
        finally
        {
            // Runs even when an assertion fails, so that no sleeping process is left behind.
            // WaitForExit matters for the next step: the lock is free only once the holder is
            // really gone.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }

        Assert.Equal(InstanceLockResult.Acquired, Acquire(out var lck));
        lck!.Dispose();
    }
}
