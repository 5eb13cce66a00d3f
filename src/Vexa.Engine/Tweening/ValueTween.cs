namespace Vexa.Engine.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly Func<T, T, T>? adjustStart;
    readonly T end;
    T start;

    /// <param name="getter">Reads the value at the start.</param>
    /// <param name="setter">Writes each step's value.</param>
    /// <param name="end">The value at the end.</param>
    /// <param name="duration">Seconds from start to end.</param>
    /// <param name="lerp">Interpolates between (start, end) at a fraction from 0 to 1.</param>
    /// <param name="adjustStart">Optional: maps (read start, end) to the start actually interpolated from,
    /// e.g. an angle equivalent to the start that gives the shorter turn.</param>
    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? adjustStart = null)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        this.adjustStart = adjustStart;
    }

    protected override void Capture()
    {
        start = getter();
        if (adjustStart != null) start = adjustStart(start, end);
    }

    protected override void Apply(float progress) => setter(lerp(start, end, progress));
}
