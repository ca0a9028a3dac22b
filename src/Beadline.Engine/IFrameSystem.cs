namespace Beadline.Engine;

/// <summary>An engine system that the frame loop calls at a fixed point of every frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Tick();

    /// <summary>Forgets all state (fresh engine context).</summary>
    void Reset();
}
