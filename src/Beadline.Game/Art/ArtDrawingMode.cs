namespace Beadline.Art;

/// <summary>
/// The detail the art being built right now is drawn at. <see cref="ArtLibrary.Build(ArtDetail)"/>
/// sets it for its own work (the setting flows into its parallel workers); any other drawing,
/// a builder called on its own for instance, draws pictures.
/// </summary>
internal static class ArtDrawingMode
{
    private static readonly AsyncLocal<ArtDetail?> current = new();

    /// <summary>Whether pictures are to be measured only, not drawn.</summary>
    public static bool SizesOnly => current.Value == ArtDetail.SizesOnly;

    /// <summary>Runs <paramref name="build"/> with the given detail in force.</summary>
    public static T With<T>(ArtDetail detail, Func<T> build)
    {
        var before = current.Value;
        current.Value = detail;
        try { return build(); }
        finally { current.Value = before; }
    }
}
