using Beadline.Balls;
using Beadline.Engine.Animation;

namespace Beadline.Bosses;

/// <summary>
/// Fills the creature templates the level scene leaves unset, from <see cref="CreatureTemplates"/>,
/// and puts the creatures' own components on them: the dragonfly and the stone worm of the game
/// manager, the flower, its hit effect and its pictures of the flower manager. Anything already
/// set is kept.
/// </summary>
public static class CreatureSetup
{
    public static void FillMissing(CreatureRun gm)
    {
        gm.dragonfly ??= CreatureTemplates.Dragonfly();
        if (gm.dragonfly.GetComponent<Dragonfly>() is null)
        {
            var fly = gm.dragonfly.AddComponent<Dragonfly>();
            fly.sAnimation = gm.dragonfly.GetComponentInChildren<AnimationPlayer>(true);
        }
        if (gm.stoneWorm is { } worm && worm.GetComponentInChildren<StoneWorm>(true) is null)
        {
            var holder = worm.transform.Find(WormLooks.RiseName)?.gameObject ?? worm;
            holder.AddComponent<StoneWorm>().anim = holder.GetComponentInChildren<AnimationPlayer>(true);
        }
    }

    public static void FillMissing(FlowerManager fm)
    {
        fm.flower ??= CreatureTemplates.Flower();
        fm.shootEffect ??= CreatureTemplates.FlowerHit();
        if (fm.flowerSprites.Count == 0) fm.flowerSprites.AddRange(CreatureTemplates.FlowerSprites());
    }
}
