/*
 * Flies a spinning icon from a spawn point to a target, shrinks it to nothing and then reports its
 * animation as completed.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>The icon of something spent, flying to what it was spent on.</summary>
[Template(VFXKey.REQUIRED_VISUAL)]
public sealed class RequiredResourceVisual : AnimatedVisual
{
    /// <summary>
    /// The shrinking comes on top of this, so the whole visual lasts 0.85 seconds.
    /// </summary>
    public const float FlightSeconds = 0.75f;

    private const float SHRINK_SECONDS = 0.1f;
    private const float START_SPREAD = 0.1f;

    private readonly SpriteVisual _icon;

    public RequiredResourceVisual() => _icon = Add(new SpriteVisual { Size = new(1.6f), Layer = SortLayer.Effects });

    /// <summary>
    /// Rotation and scale are reset first, because the previous run left the icon at 360 degrees
    /// and scale 0.
    /// </summary>
    public void Init(Vector2 spawnPosition, Vector2 targetPosition, Sprite sprite)
    {
        (_icon.Sprite, _icon.Rotation, _icon.Scale) = (sprite, 0, Vector2.One);
        // The start shifts up or down by at most 0.1, so icons sent from one point do not all
        // follow the same line.
        Place(spawnPosition + new Vector2(0, Rng.Range(-START_SPREAD, START_SPREAD)));
        AudioController.Play(AudioConstants.GENERAL_RES_IN, DestroyToken);
        Tween
            .Sequence()
            .Append(this.MoveTo(targetPosition, FlightSeconds).SetEase(Ease.OutQuad))
            .Join(_icon.RotateTo(360, FlightSeconds))
            .Append(_icon.ScaleTo(0, SHRINK_SECONDS))
            .SetTarget(this)
            .OnComplete(OnCompletedAnimation);
    }
}
