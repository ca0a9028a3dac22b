using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Beadline.Sim;

/// <summary>
/// Plays the levels of a <c>validate</c> run in worker processes (this program again, with
/// <c>validate --worker</c>): each worker is handed the next level as soon as it has answered the
/// last, and the lines are written in level order as soon as every level before them is done.
/// Processes, not threads, because the engine's state is global to a process.
/// </summary>
public sealed class ValidateFanOut
{
    private readonly ValidateOptions options;
    private readonly ConcurrentQueue<int> levels = new();
    private readonly string?[] lines;
    private readonly BlockingCollection<int> answered = new();
    private int failed;

    public ValidateFanOut(ValidateOptions options)
    {
        this.options = options;
        lines = new string?[options.Last - options.First + 1];
        for (int level = options.First; level <= options.Last; level++) levels.Enqueue(level);
    }

    /// <summary>Runs the workers and writes every level's line; false when one could not be started (nothing has been written then).</summary>
    public bool TryRun(TextWriter output, out bool anyFailed)
    {
        anyFailed = false;
        var workers = new List<Process>();
        int count = options.Workers;
        try
        {
            for (int i = 0; i < count; i++) workers.Add(StartWorker());
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine("validate: cannot start a worker process (" + e.Message + "); playing in this process");
            foreach (var w in workers) Stop(w);
            return false;
        }

        var serving = workers.Select(w => Task.Run(() => Serve(w))).ToArray();
        _ = Task.WhenAll(serving).ContinueWith(_ => answered.CompleteAdding(), TaskScheduler.Default);
        int next = 0;
        foreach (var _ in answered.GetConsumingEnumerable()) next = WriteReady(output, next);
        // Levels no worker was left to play.
        for (int i = next; i < lines.Length; i++)
        {
            lines[i] ??= LevelValidation.Lost(options.First + i, options.Seeds, "no worker process was left to play it");
            Interlocked.Exchange(ref failed, 1);
        }
        WriteReady(output, next);
        foreach (var w in workers) w.Dispose();
        answered.Dispose();
        anyFailed = failed != 0;
        return true;
    }

    private Process StartWorker()
    {
        var info = SelfProcess.StartInfo(new[]
        {
            "validate", "--worker",
            "--seeds", options.Seeds.ToString(CultureInfo.InvariantCulture),
            "--seconds", options.Seconds.ToString("R", CultureInfo.InvariantCulture),
        });
        info.RedirectStandardInput = true;
        info.RedirectStandardOutput = true;
        return Process.Start(info) ?? throw new InvalidOperationException("the process did not start");
    }

    /// <summary>Hands levels to one worker until none are left or it stops answering.</summary>
    private void Serve(Process worker)
    {
        while (levels.TryDequeue(out int level))
        {
            string? line = null;
            try
            {
                worker.StandardInput.WriteLine(level.ToString(CultureInfo.InvariantCulture));
                worker.StandardInput.Flush();
                line = worker.StandardOutput.ReadLine();
            }
            catch (IOException)
            {
                // The worker has gone; reported below.
            }
            bool answeredLevel = line is not null;
            if (line is null)
            {
                worker.WaitForExit();
                line = LevelValidation.Lost(level, options.Seeds, $"its worker process ended with exit code {worker.ExitCode}");
            }
            if (LevelValidation.TellsOfFailure(line)) Interlocked.Exchange(ref failed, 1);
            Volatile.Write(ref lines[level - options.First], line);
            answered.Add(level);
            if (!answeredLevel) return;
        }
        worker.StandardInput.Close();
        worker.WaitForExit();
        if (worker.ExitCode != 0) Interlocked.Exchange(ref failed, 1);
    }

    private int WriteReady(TextWriter output, int next)
    {
        while (next < lines.Length && Volatile.Read(ref lines[next]) is { } line)
        {
            output.WriteLine(line);
            next++;
        }
        output.Flush();
        return next;
    }

    private static void Stop(Process worker)
    {
        try
        {
            worker.StandardInput.Close();
            if (!worker.WaitForExit(5000)) worker.Kill();
        }
        catch (InvalidOperationException)
        {
            // Never started or already gone.
        }
        worker.Dispose();
    }
}
