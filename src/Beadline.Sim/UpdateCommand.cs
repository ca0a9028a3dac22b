namespace Beadline.Sim;

/// <summary>
/// <c>update --server URL --data-dir DIR</c>: runs the game's content update headless and prints
/// one line per pack, <c>{"pack":…,"result":"updated|current|error","dataVersion":…,"error":…}</c>.
/// Exits 1 when a pack's update failed, 2 on bad options.
/// </summary>
public static class UpdateCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        string? server = null, dataDir = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--server") server = args[i + 1];
            else if (args[i] == "--data-dir") dataDir = args[i + 1];
        }
        if (server is null || dataDir is null || args.Length != 4)
        {
            JsonLine.Write(output, new Dictionary<string, string> { ["error"] = "usage: update --server URL --data-dir DIR" });
            return 2;
        }
        var results = UpdateRun.Execute(server, dataDir);
        foreach (var r in results)
            JsonLine.Write(output, new Dictionary<string, object?> { ["pack"] = r.pack, ["result"] = r.result, ["dataVersion"] = r.dataVersion, ["error"] = r.error });
        return results.Any(r => r.result == Boot.PackUpdateResult.Error) ? 1 : 0;
    }
}
