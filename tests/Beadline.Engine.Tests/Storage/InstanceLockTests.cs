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

    [Fact]
    public void Only_one_holder_at_a_time_and_dispose_releases()
    {
        Assert.True(InstanceLock.TryAcquire(dir.Path, out var first));
        using (first)
        {
            Assert.True(first.IsHeld);
            Assert.False(InstanceLock.TryAcquire(dir.Path, out var second));
            Assert.Null(second);
            Assert.Contains(log.Warnings, w => w.Contains(InstanceLock.FileName, StringComparison.Ordinal));
        }

        Assert.False(first.IsHeld);
        Assert.True(InstanceLock.TryAcquire(dir.Path, out var third));
        third.Dispose();
        third.Dispose(); // twice is harmless
    }

    [Fact]
    public void A_lock_file_left_by_a_crash_does_not_block()
    {
        File.WriteAllText(dir.File(InstanceLock.FileName), "99999\n");

        Assert.True(InstanceLock.TryAcquire(dir.Path, out var lck));
        lck.Dispose();

        // The file stays (only the handle is the lock) and names the last holder.
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            File.ReadAllText(lck.FilePath).Trim());
    }

    [Fact]
    public void A_lock_held_by_another_process_blocks_until_that_process_dies()
    {
        // flock(1) takes the same advisory lock .NET takes for FileShare.None on Linux; with -o
        // only the flock process itself holds it, so killing that process releases it.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock"))
        {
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
            Assert.Equal("locked", holder.StandardOutput.ReadLine());
            Assert.False(InstanceLock.TryAcquire(dir.Path, out _));
        }
        finally
        {
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }

        Assert.True(InstanceLock.TryAcquire(dir.Path, out var lck));
        lck.Dispose();
    }
}
