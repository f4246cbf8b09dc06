namespace Wildmarch.Engine.Animation;

/// <summary>One value over the course of a clip, eased from key to key.</summary>
internal sealed class KeyCurve
{
    private readonly float[] _values;
    private readonly float[] _times;

    /// <summary>The keys fall on <paramref name="times"/> when there is one for each, and are evenly spaced otherwise.</summary>
    public KeyCurve(float[] values, float[]? times)
    {
        _values = values;
        _times =
            times?.Length == values.Length
                ? times
                : [.. values.Select((_, index) => index / Math.Max(1f, values.Length - 1f))];
    }

    public float At(float progress)
    {
        for (var next = 1; next < _values.Length; next++)
        {
            if (progress >= _times[next])
                continue;
            var t = Math.Max(0f, (progress - _times[next - 1]) / (_times[next] - _times[next - 1]));
            return float.Lerp(_values[next - 1], _values[next], t * t * (3f - 2f * t));
        }
        return _values[^1];
    }
}
