using System.Globalization;
using Beadline.Art;
using Beadline.Engine.Content;

namespace Beadline.UI;

/// <summary>
/// The avatar and feature pictures at the resource paths the screens load them by:
/// "Textures/Heads/img_touxiang_" + n (heads 1 … 7), "Textures/Heads/img_boarder_ex_" + n
/// (frames 1 … 4) and "Textures/Items/" + the unlock rows' images, each the drawn picture that fits.
/// </summary>
public static class MetaResources
{
    public const string HeadPath = "Textures/Heads/img_touxiang_", BoarderPath = "Textures/Heads/img_boarder_ex_", ItemPath = "Textures/Items/";

    /// <summary>The picture standing for an unlock row's image name.</summary>
    public static string ItemSprite(string image) => image switch
    {
        "unlock_pet" => RewardIconArt.Icon(11),
        "unlock_lightning" => BoosterIconArt.Name(1),
        "unlock_hammer" => BoosterIconArt.Name(2),
        "unlock_twister" => BoosterIconArt.Name(3),
        "unlock_meteorolite" or "unlock_meteorite" => BoosterIconArt.Name(4),
        "unlock_daily" => CalendarArt.Chest,
        "unlock_bank" => RewardIconArt.Icon(0),
        "unlock_boss" => HudFrameArt.BigStar,
        _ when image.StartsWith("unlock_head_", StringComparison.Ordinal) => AvatarArt.Head(Number(image)),
        _ when image.StartsWith("unlock_frame_", StringComparison.Ordinal) => AvatarArt.Frame(Math.Min(Number(image), AvatarArt.FrameCount)),
        _ => CalendarArt.Gift,
    };

    public static void Register()
    {
        for (int n = 1; n <= AvatarArt.HeadCount; n++) Add(HeadPath + Num(n), AvatarArt.Head(n));
        for (int n = 1; n <= AvatarArt.FrameCount; n++) Add(BoarderPath + Num(n), AvatarArt.Frame(n));
        foreach (var row in UnlockTable.FromResource()) Add(ItemPath + row.image, ItemSprite(row.image));
    }

    private static void Add(string path, string sprite)
    {
        if (!Resources.Exists(path)) Resources.Register(path, () => ArtLibrary.Shared.Get(sprite));
    }

    private static int Number(string image) =>
        int.TryParse(image[(image.LastIndexOf('_') + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? Math.Clamp(n, 1, 7) : 1;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
