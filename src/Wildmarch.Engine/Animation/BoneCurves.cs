namespace Wildmarch.Engine.Animation;

/// <summary>What a clip does to one bone. A value without a curve is left as the lower tracks set it.</summary>
internal sealed record BoneCurves(
    int Bone,
    KeyCurve? Rotation,
    KeyCurve? X,
    KeyCurve? Y,
    KeyCurve? ScaleX,
    KeyCurve? ScaleY,
    KeyCurve? Alpha
)
{
    public BonePose Apply(in BonePose pose, float progress) =>
        new(
            Rotation?.At(progress) ?? pose.Rotation,
            new Vector2(X?.At(progress) ?? pose.Offset.X, Y?.At(progress) ?? pose.Offset.Y),
            new Vector2(ScaleX?.At(progress) ?? pose.Scale.X, ScaleY?.At(progress) ?? pose.Scale.Y),
            Alpha?.At(progress) ?? pose.Alpha
        );
}
