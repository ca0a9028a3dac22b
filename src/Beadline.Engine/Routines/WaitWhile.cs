namespace Beadline.Engine.Routines;

/// <summary>Resumes in the first routine phase in which the condition no longer holds.</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> condition;

    public WaitWhile(Func<bool> condition) => this.condition = condition;

    public override bool keepWaiting => condition();
}
