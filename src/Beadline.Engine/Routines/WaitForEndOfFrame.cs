namespace Beadline.Engine.Routines;

/// <summary>Resumes at the end of the current frame, after LateUpdate and before deferred destroys.</summary>
public sealed class WaitForEndOfFrame
{
}
