using System.Numerics;

namespace Beadline.Core;

/// <summary>
/// The shape of the world map: ten chapters of twenty levels, and the winding route of a chapter
/// page's level buttons (page units, measured from the page's left edge and vertical middle).
/// </summary>
public static class MapLayout
{
    public const int LevelsPerChapter = 20, ChapterCount = 10, LastLevel = LevelsPerChapter * ChapterCount;

    /// <summary>Width and height of a chapter page in canvas units.</summary>
    public const float PageWidth = 3200f, PageHeight = 1080f;

    /// <summary>What every button position gets added.</summary>
    public static readonly Vector2 Offset = new(1600f, 20f);

    private static readonly Vector2[] route =
    {
        new(-1414f, -94.3f), new(-1277.8f, -141.6f), new(-1120.3f, -96.6f), new(-990.3f, -27.3f), new(-823.7f, -11f),
        new(-663.1f, -35.2f), new(-520.6f, -102.6f), new(-374.8f, -152.1f), new(-224.8f, -156.8f), new(-58.2f, -121.5f),
        new(78.3f, -59.1f), new(218.7f, -17.2f), new(386.6f, -15.1f), new(541.9f, -67f), new(677.5f, -132.9f),
        new(832.2f, -155.6f), new(1004f, -147.4f), new(1140.6f, -96.5f), new(1282.5f, -34.6f), new(1435.1f, -14.3f),
    };

    /// <summary>Position on its page of the button with index 1..20.</summary>
    public static Vector2 ButtonPosition(int index) => route[index - 1] + Offset;

    /// <summary>A level number kept within 1..200.</summary>
    public static int ClampLevel(int level) => Math.Clamp(level, 1, LastLevel);

    /// <summary>The chapter showing a level: ceiling(level / 20), 1 for 0 and below, 10 above 200.</summary>
    public static int ChapterOf(int level) => Math.Clamp((level + LevelsPerChapter - 1) / LevelsPerChapter, 1, ChapterCount);

    /// <summary>The first level of a chapter.</summary>
    public static int FirstLevel(int chapter) => (chapter - 1) * LevelsPerChapter + 1;

    /// <summary>Index 1..20 of a level within its chapter.</summary>
    public static int IndexInChapter(int level) => (level - 1) % LevelsPerChapter + 1;
}
