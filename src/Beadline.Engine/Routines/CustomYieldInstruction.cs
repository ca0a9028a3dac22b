namespace Beadline.Engine.Routines;

/// <summary>A wait that a routine yields; it resumes once <see cref="keepWaiting"/> is false (checked each frame).</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
