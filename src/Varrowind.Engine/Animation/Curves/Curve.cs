namespace Varrowind.Engine.Animation.Curves;

/// <summary>
/// A value over time through keys, smooth between them (cubic Hermite by their tangents) and flat beyond the first
/// and the last: the squash that relaxes back to 1, say.
/// </summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a curve needs a key", nameof(keys));
        this.keys = keys.ToArray();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>From 0 at time 0 to 1 at time 1, leaving fast and settling gently, like an ease-out.</summary>
    public static Curve Settle() => new(new CurveKey(0, 0, 0, 2), new CurveKey(1, 1, 0, 0));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var next = 1;
        while (keys[next].Time < time)
            next++;
        var a = keys[next - 1];
        var b = keys[next];
        var span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value
            + (t3 - 2 * t2 + t) * span * a.OutTangent
            + (-2 * t3 + 3 * t2) * b.Value
            + (t3 - t2) * span * b.InTangent;
    }
}
