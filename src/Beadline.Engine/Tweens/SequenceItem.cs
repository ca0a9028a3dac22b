namespace Beadline.Engine.Tweens;

/// <summary>One entry of a sequence: a tween or a callback at a time position.</summary>
internal readonly struct SequenceItem
{
    internal SequenceItem(float position, Tween? tween, Action? callback)
    {
        Position = position;
        Tween = tween;
        Callback = callback;
    }

    internal float Position { get; }
    internal Tween? Tween { get; }
    internal Action? Callback { get; }
}
