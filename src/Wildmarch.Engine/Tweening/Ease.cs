/*
 * Turns linear progress into eased progress: Apply reduces a member to its In curve, and the Out
 * and InOut forms are that same formula mirrored or halved, so the order of the enum is part of
 * the arithmetic.
 */
namespace Wildmarch.Engine.Tweening;

/// <summary>After <see cref="Linear"/>, the members come in threes (in, out, both) for each curve.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    private const float OVERSHOOT = 1.70158f;

    public static float Apply(this Ease ease, float t)
    {
        // Pins both ends exactly: the InExpo formula would still give about 0.001 at 0.
        if (ease == Ease.Linear || t <= 0f || t >= 1f)
            return Maths.Clamp01(t);
        // OutQuad is 5, so the variant is 1 and the curve 4, InQuad; at 0.5 that gives 1 - 0.25 =
        // 0.75.
        var variant = ((int)ease - 1) % 3;
        var curve = ease - variant;
        return variant switch
        {
            0 => In(curve, t),
            1 => 1f - In(curve, 1f - t),
            _ => t < 0.5f ? In(curve, 2f * t) / 2f : 1f - In(curve, 2f - 2f * t) / 2f,
        };
    }

    /// <summary>
    /// Back and elastic dip below 0 on the way, and their mirrored forms rise above 1.
    /// </summary>
    private static float In(Ease curve, float t) =>
        curve switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * MathF.Tau / 3f),
            Ease.InBack => t * t * ((OVERSHOOT + 1f) * t - OVERSHOOT),
            _ => 1f - Bounce(1f - t),
        };

    // Four parabolas, each a quarter as high as the one before.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        // Neighbouring parabolas meet at 1: at x = 2, 0.25 + 0.75 and 0.0625 + 0.9375.
        return x switch
        {
            < 1f => x * x,
            < 2f => (x - 1.5f) * (x - 1.5f) + 0.75f,
            < 2.5f => (x - 2.25f) * (x - 2.25f) + 0.9375f,
            _ => (x - 2.625f) * (x - 2.625f) + 0.984375f,
        };
    }
}
