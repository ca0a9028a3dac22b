using System.Globalization;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Scenes;

/// <summary>The template of a pet's run after a won level: the companion bounding along with a quick hop.</summary>
public static class PetRunBuilder
{
    public const string RunClip = "run";

    public static GameObject Build(int pet, ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("PetRun" + pet.ToString(CultureInfo.InvariantCulture));
        PetBuilder.BuildBody(pet, root.transform, art, 1f, "UI");
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef(RunClip, 0.36f, true, Jump("Body", 0.35f), Squash("Body", 0.08f, 1f), Sway("Body/Head", 6f)));
        player.SetAnimation(0, RunClip, true);
        root.AddComponent<PetRun>();
        return root;
    }
}
