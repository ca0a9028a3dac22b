namespace Beadline.Bosses;

// Base of the four bosses. This part holds the animation vocabulary; the boss behaviour is
// written in another part of the class.
public abstract partial class BossBase : Beadline.Engine.Behaviour
{
    /// <summary>The animations every boss plays.</summary>
    public enum BossAniamtionType
    {
        Idle = 0,
        Attack = 1,
        UnderAttack = 2,
        Die = 3,
    }
}
