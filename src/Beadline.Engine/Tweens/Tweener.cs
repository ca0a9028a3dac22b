namespace Beadline.Engine.Tweens;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> through a getter and a setter. The start
/// value is read from the getter when the tween begins (after its delay) unless <see cref="From"/>
/// gave one.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, T> add;
    private readonly Func<T, T, T>? adjustEnd;
    private T fromValue;
    private bool hasFrom;
    private bool relative;
    private T endSetting;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add,
        Func<T, T, T>? adjustEnd = null)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.add = add;
        this.adjustEnd = adjustEnd;
        endSetting = endValue;
        EndValue = endValue;
    }

    /// <summary>The value the tween started from (valid once it has begun).</summary>
    public T StartValue { get; private set; }

    /// <summary>The value the tween goes to (after a relative end has been resolved).</summary>
    public T EndValue { get; private set; }

    /// <summary>Starts from <paramref name="value"/> instead of the current value.</summary>
    public Tweener<T> From(T value)
    {
        fromValue = value;
        hasFrom = true;
        return this;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        relative = isRelative;
        return this;
    }

    private protected override void OnBegin()
    {
        StartValue = hasFrom ? fromValue : getter();
        var end = relative ? add(StartValue, endSetting) : endSetting;
        EndValue = adjustEnd is null ? end : adjustEnd(StartValue, end);
    }

    private protected override void Apply(float easedProgress, int loopIndex)
    {
        float s = loopType == LoopType.Incremental ? loopIndex + easedProgress : easedProgress;
        setter(lerp(StartValue, EndValue, s));
    }
}
