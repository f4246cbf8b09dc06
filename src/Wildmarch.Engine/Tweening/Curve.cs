/*
 * Evaluate finds the two keys around a time and joins them with a cubic, whose slope at either key
 * is blended by Slope from the Secant of the neighbouring stretches.
 */
namespace Wildmarch.Engine.Tweening;

/// <summary>A smooth line through keys of rising time, level at its peaks and flat outside its ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            var span = keys[i].Time - keys[i - 1].Time;
            var t = (time - keys[i - 1].Time) / span;
            var rise = keys[i].Value - keys[i - 1].Value;
            var bend = (1f - t) * (Slope(i - 1) * span - rise) - t * (Slope(i) * span - rise);
            return keys[i - 1].Value + t * rise + t * (1f - t) * bend;
        }
        return keys[^1].Value;
    }

    /// <summary>
    /// The harmonic mean leans to the gentler side: secants 1 and 3 give 1.5. At an end key both
    /// sides clamp to one stretch, so its own secant comes out.
    /// </summary>
    private float Slope(int index)
    {
        var before = Secant(Math.Max(index, 1));
        var after = Secant(Math.Min(index + 1, keys.Length - 1));
        return before * after <= 0f ? 0f : 2f * before * after / (before + after);
    }

    private float Secant(int end) => (keys[end].Value - keys[end - 1].Value) / (keys[end].Time - keys[end - 1].Time);
}
