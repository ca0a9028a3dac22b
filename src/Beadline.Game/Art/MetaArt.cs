using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>The pictures of the timed rewards and the avatar screens, packed in one texture "meta/atlas": avatars, calendars and the wheel.</summary>
public static class MetaArt
{
    public const string TextureName = "meta/atlas";

    public static List<Sprite> Build() => UiAtlas.Build(TextureName, [.. WheelArt.Entries, .. CalendarArt.Entries, .. AvatarArt.Entries]);
}
