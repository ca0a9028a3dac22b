using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.UI;

/// <summary>
/// A pet drawn in the interface: its parts flat under "Body" (the head's own parts under the head,
/// so they turn with it), playing the showcase idle. A pet the player does not own is shown grey,
/// its parts opaque, so the parts behind stay hidden.
/// </summary>
public static class PetPortrait
{
    // How far the idle lifts the pet, in world units.
    private const float BobHeight = 1f / 15f;

    /// <summary>Builds pet <paramref name="pet"/> in a square of <paramref name="box"/> at <paramref name="at"/>, <paramref name="pixelsPerUnit"/> interface units to a world unit.</summary>
    public static AnimationPlayer Build(int pet, Transform parent, Vector2 at, float box, float pixelsPerUnit, string name = "Display")
    {
        var art = ArtLibrary.Shared;
        var root = UiKit.Node(name, parent, new Vector2(box, box), at);
        var body = UiKit.Node("Body", root, new Vector2(box, box));
        var parts = new List<ShooterPart>(PetArt.Parts(pet));
        parts.Sort((a, b) => a.Order.CompareTo(b.Order));
        RectTransform? head = null;
        int headOrder = int.MaxValue;
        foreach (var part in parts)
        {
            var sprite = art.Get(part.SpriteName);
            var size = sprite.WorldSize * pixelsPerUnit;
            var centre = part.Position * pixelsPerUnit + (new Vector2(0.5f, 0.5f) - sprite.Pivot) * size;
            string partName = part.Path[(part.Path.LastIndexOf('/') + 1)..];
            // A part of the head drawn over it turns with it; one drawn behind it (ears) stays on the body.
            bool onHead = part.Path.StartsWith("Head/", StringComparison.Ordinal) && head is not null && part.Order > headOrder;
            var into = onHead ? head! : body;
            var place = onHead ? centre - head!.anchoredPosition : centre;
            var image = UiKit.Node(partName, into, size, place).gameObject.AddComponent<Image>();
            image.sprite = sprite;
            image.raycastTarget = false;
            if (part.Path == "Head")
            {
                head = image.rectTransform;
                headOrder = part.Order;
            }
        }
        var player = root.gameObject.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef(PetEnergyManager.AnimShowcase, 2f, true, Bob("Body", pixelsPerUnit * BobHeight), Sway("Body/Head", 5f)));
        player.SetAnimation(0, PetEnergyManager.AnimShowcase, true);
        return player;
    }

    /// <summary>Shows the pet grey (not owned) or in its colours.</summary>
    public static void SetOwned(AnimationPlayer portrait, bool owned)
    {
        foreach (var image in portrait.GetComponentsInChildren<Image>(true)) image.SetGrey(!owned);
    }
}
