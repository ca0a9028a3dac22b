/*
 * Selects which readiness test the scheduler applies to a suspended routine.
 */
namespace Beadline.Engine.Routines;

internal enum WaitKind
{
    None,
    NextFrame,
    Seconds,
    Realtime,
    EndOfFrame,
    Custom,
    Routine,
    SceneLoad,
}
