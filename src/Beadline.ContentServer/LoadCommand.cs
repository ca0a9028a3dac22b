/*
 * Measures a running server in two phases. It first asks once per pack to collect download links,
 * outside the measured figures; then the workers draw request numbers from a shared counter until
 * it reaches the total. Numbers below configs are questions and the rest are downloads. The exit
 * code is 0 only when no request failed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json;

namespace Beadline.ContentServer;

/// <summary>
/// <c>load --server URL [--clients 200] [--configs 20000] [--downloads 2000] [--game-version 103]</c>:
/// a bounded load run against a running server. The clients share out the questions (with every
/// pack name and data version 0) and then the pack downloads (the links the answers gave), and
/// the run prints one JSON line: requests, errors, wall seconds, requests per second and the
/// latency percentiles in milliseconds.
/// </summary>
public static class LoadCommand
{
    public static async Task<int> RunAsync(CommandOptions options, TextWriter output)
    {
        string server = options.Required("server").TrimEnd('/');
        int clients = options.Int("clients", 200, min: 1);
        int configs = options.Int("configs", 20000);
        int downloads = options.Int("downloads", 2000);
        int gameVersion = options.Int("game-version", 103, min: 1);
        // The connection limit matches the worker count, so workers do not queue for a connection.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { Timeout = TimeSpan.FromSeconds(30) };

        var links = new List<string>();
        foreach (var name in PackFolder.PackNames)
        {
            var answer = await http.GetFromJsonAsync<UpdateAnswer>(Question(server, gameVersion, name)).ConfigureAwait(false);
            if (answer is { needUpdate: true }) links.Add(answer.url);
        }
        // Past this check a run with downloads has at least one link, which the modulo on
        // links.Count below relies on.
        if (downloads > 0 && links.Count == 0)
        {
            output.WriteLine(JsonSerializer.Serialize(new ErrorAnswer($"nothing is published for game version {gameVersion}: publish first")));
            return 1;
        }

        // Starting at -1 makes the first increment yield 0.
        int total = configs + downloads, next = -1, errors = 0;
        var latencies = new double[total];
        var wall = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, clients).Select(_ => Task.Run(async () =>
        {
            int i;
            // The atomic increment gives each index to one worker, so writes to latencies need no
            // lock.
            while ((i = Interlocked.Increment(ref next)) < total)
            {
                // Both kinds rotate by remainder: with 3 links, request 20000 takes links[2].
                string url = i < configs ? Question(server, gameVersion, PackFolder.PackNames[i % PackFolder.PackNames.Count]) : links[i % links.Count];
                var watch = Stopwatch.StartNew();
                try
                {
                    using var response = await http.GetAsync(url).ConfigureAwait(false);
                    await response.Content.CopyToAsync(Stream.Null).ConfigureAwait(false);
                    if (!response.IsSuccessStatusCode) Interlocked.Increment(ref errors);
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref errors);
                }
                // Failed requests caught above are timed too, so they count in the percentiles.
                latencies[i] = watch.Elapsed.TotalMilliseconds;
            }
        })).ToArray();
        await Task.WhenAll(workers).ConfigureAwait(false);
        double seconds = wall.Elapsed.TotalSeconds;
        // Percentile and the maximum below need ascending order.
        Array.Sort(latencies);
        output.WriteLine(JsonSerializer.Serialize(new
        {
            clients,
            requests = total,
            configs,
            downloads,
            errors,
            wallSeconds = Math.Round(seconds, 3),
            requestsPerSecond = Math.Round(total / seconds, 1),
            p50Ms = Percentile(latencies, 0.50),
            p99Ms = Percentile(latencies, 0.99),
            maxMs = total == 0 ? 0 : Math.Round(latencies[^1], 2),
        }));
        return errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// Asking with data version 0 makes any pack published at 1 or higher count as an update, so
    /// the answer carries a link.
    /// </summary>
    private static string Question(string server, int gameVersion, string name) => server + string.Format(CultureInfo.InvariantCulture,
        Boot.ResourcesUpdate.RequestFormat, gameVersion, "desktop", "load", 0, name);

    /// <summary>
    /// Nearest rank: for 5 samples and q 0.50, 2.5 rounds up to 3, giving index 2. q must be above
    /// 0, or the index would be -1.
    /// </summary>
    private static double Percentile(double[] sorted, double q) =>
        sorted.Length == 0 ? 0 : Math.Round(sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)], 2);
}
