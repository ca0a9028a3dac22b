/*
 * Checks the query, looks the pack up in the current manifest and answers in JSON: an error with
 * status 400, "no update", or a link with the size and hash to check the download against.
 * Platform and channel must be well formed but do not affect the answer.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Beadline.ContentServer;

/// <summary>Answers <c>/config</c>: whether a newer copy of the pack than the asker's is published for its game version.</summary>
public static class ConfigAnswer
{
    public static IResult For(HttpContext context, PackFolder folder, string? publicUrl)
    {
        var query = ConfigQuery.Parse(context.Request.Query, out string error);
        if (query is null) return Results.Json(new ErrorAnswer(error), statusCode: StatusCodes.Status400BadRequest);
        var packs = folder.Current(query.GameVersion);
        // An unpublished game version gives an empty dictionary and so lands here too. Version 5
        // asked against 5 published means no update.
        if (!packs.TryGetValue(query.DataName, out var pack) || pack.dataVersion <= query.DataVersion)
            return Results.Json(new UpdateAnswer(false, string.Empty, query.DataVersion, null, null));
        string origin = publicUrl?.TrimEnd('/') ?? $"{context.Request.Scheme}://{context.Request.Host}";
        string url = $"{origin}{ContentServerApp.PacksPath}/{query.GameVersion.ToString(CultureInfo.InvariantCulture)}/{Uri.EscapeDataString(pack.file)}";
        return Results.Json(new UpdateAnswer(true, url, pack.dataVersion, pack.size, pack.sha256));
    }
}
