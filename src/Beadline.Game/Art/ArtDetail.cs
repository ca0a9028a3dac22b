namespace Beadline.Art;

/// <summary>
/// How much of the art a run needs. A window needs the pictures; a headless run needs only each
/// sprite's size, rect, pivot and border (layout, colliders), so it skips the drawing.
/// </summary>
public enum ArtDetail
{
    Pictures,
    SizesOnly,
}
