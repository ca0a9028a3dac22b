using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;

namespace Beadline.Bosses;

/// <summary>
/// The looks of the level's creatures as object templates, built in code from the art library:
/// the bonus flower and its hit burst, the flower pictures, the dragonfly and the scarabs of the
/// win streak. The behaviour (showing, flying, scoring) belongs to the creatures' managers; these
/// are only what they show. Templates are made fresh on each call; the pictures are drawn once.
/// </summary>
public static class CreatureTemplates
{
    // The flower pictures of the library they were taken from (the library is rebuilt when the
    // host asks for more detail, and the list follows it).
    private static ArtLibrary? flowerLibrary;
    private static Sprite[] flowerSprites = Array.Empty<Sprite>();

    /// <summary>
    /// The bonus flower: a warm glow, the child "Flower" whose sprite renderer receives one of
    /// <see cref="FlowerSprites"/>, and a few twinkles. It pops up each time it is shown, then
    /// sways and bobs gently by itself.
    /// </summary>
    public static GameObject Flower() => FlowerLook.Build(ArtLibrary.Shared, FlowerSprites());

    /// <summary>The burst of a hit flower: petals, pollen, twinkles and a golden ring; deletes itself.</summary>
    public static GameObject FlowerHit() => FlowerLook.BuildHit(ArtLibrary.Shared);

    /// <summary>The flower pictures: daisy, tulip, sunflower, lotus and blossom.</summary>
    public static IReadOnlyList<Sprite> FlowerSprites()
    {
        var art = ArtLibrary.Shared;
        if (!ReferenceEquals(flowerLibrary, art))
        {
            var list = new Sprite[FlowerArt.Count];
            for (int i = 0; i < list.Length; i++) list[i] = art.Get(FlowerArt.Name(i));
            flowerSprites = list;
            flowerLibrary = art;
        }
        return flowerSprites;
    }

    /// <summary>
    /// The dragonfly: its child "Animation" carries the animation player, whose default clip (a
    /// pop-up with fluttering wings) is followed by the looping flight "2".
    /// </summary>
    public static GameObject Dragonfly() => DragonflyLook.Build(ArtLibrary.Shared);

    /// <summary>The scarab of streak step <paramref name="step"/> (1 … 3) for the scarab-rush panel, grander with each step.</summary>
    public static GameObject ScarabObject(int step) => ScarabLook.Build(Math.Clamp(step, 1, ScarabArt.Steps));
}
