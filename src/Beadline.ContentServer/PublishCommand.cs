using System.Security.Cryptography;
using System.Text.Json;
using Beadline.Boot;

namespace Beadline.ContentServer;

/// <summary>
/// <c>publish --content DIR --root DIR --game-version V --data-version N [--targets FILE]</c>:
/// builds the three packs as the game's build does, checks them with the game's loaders, copies
/// them into the pack folder and then replaces the game version's manifest in one rename, so a
/// server never names a pack that is not fully there. Prints one JSON line per pack; exits 1 when
/// the packs are not fit or N is not newer than what is published.
/// </summary>
public static class PublishCommand
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static int Run(CommandOptions options, TextWriter output)
    {
        string content = options.Required("content");
        var folder = new PackFolder(options.Required("root"));
        int gameVersion = options.Int("game-version", min: 1);
        int dataVersion = options.Int("data-version", min: 1);
        string targets = options.Optional("targets") ?? PackBuild.DefaultTargets(content);

        var published = folder.Read(gameVersion);
        foreach (var (name, pack) in published)
            if (pack.dataVersion >= dataVersion) return Fail(output, $"pack \"{name}\" is already published at data version {pack.dataVersion} for game version {gameVersion}");

        string work = Directory.CreateTempSubdirectory("beadline-publish-").FullName;
        try
        {
            string built = Path.Combine(work, "packs");
            string? buildError = PackBuild.Run(targets, content, built, Path.Combine(work, "stage"));
            if (buildError is not null) return Fail(output, buildError);
            var problems = PackValidation.Check(built, out _);
            if (problems.Count > 0) return Fail(output, string.Join("; ", problems));

            string packDir = folder.PackDirectory(gameVersion);
            Directory.CreateDirectory(packDir);
            foreach (var name in PackFolder.PackNames)
            {
                byte[] bytes = File.ReadAllBytes(Path.Combine(built, name));
                var pack = new PublishedPack
                {
                    dataVersion = dataVersion,
                    file = $"{name}-{dataVersion}.zip",
                    size = bytes.Length,
                    sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes)),
                };
                PackFolder.WriteAtomically(Path.Combine(packDir, pack.file), bytes);
                published[name] = pack;
            }
            folder.Write(gameVersion, published);
            foreach (var name in PackFolder.PackNames)
            {
                var pack = published[name];
                output.WriteLine(JsonSerializer.Serialize(new { pack = name, gameVersion, pack.dataVersion, pack.file, pack.size, pack.sha256 }, Readable));
            }
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static int Fail(TextWriter output, string error)
    {
        output.WriteLine(JsonSerializer.Serialize(new ErrorAnswer(Core.MessageText.Line(error)), Readable));
        return 1;
    }
}
