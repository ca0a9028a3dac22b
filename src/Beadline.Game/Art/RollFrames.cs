using System.Runtime.CompilerServices;
using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>
/// The rolling frames of a sphere atlas: an atlas texture named N holds the sprites
/// N + "/frame/0" … N + "/frame/15" of the art library (the marbles "ball/{c}" and the special
/// spheres of <see cref="SpecialBallArt"/>). Looked up once per atlas and kept with it.
/// </summary>
public sealed class RollFrames
{
    private static readonly ConditionalWeakTable<Texture, RollFrames> cache = new();
    private static readonly RollFrames none = new(Array.Empty<Sprite>());

    private readonly Sprite[] frames;

    private RollFrames(Sprite[] frames) => this.frames = frames;

    public int Count => frames.Length;

    /// <summary>Name of rolling frame <paramref name="frame"/> of the atlas named <paramref name="atlas"/>.</summary>
    public static string FrameName(string atlas, int frame) => atlas + "/frame/" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The frames of <paramref name="atlas"/> in the current art library, or null when it is no rolling atlas.</summary>
    public static RollFrames? Of(Texture atlas)
    {
        if (!cache.TryGetValue(atlas, out var set))
        {
            set = Find(atlas);
            if (set is not null) cache.AddOrUpdate(atlas, set);
        }
        return set is null || set.frames.Length == 0 ? null : set;
    }

    /// <summary>The frame for a roll phase (any real number; one unit is one cycle of frames).</summary>
    public Sprite At(float phase) => frames[MarbleArt.FrameIndex(phase)];

    private static RollFrames? Find(Texture atlas)
    {
        var library = ArtLibrary.Current;
        if (library is null) return null;
        var list = new List<Sprite>(MarbleArt.FrameCount);
        while (library.TryGet(FrameName(atlas.Name, list.Count), out var sprite) && ReferenceEquals(sprite.Texture, atlas)) list.Add(sprite);
        return list.Count == MarbleArt.FrameCount ? new RollFrames(list.ToArray()) : none;
    }
}
