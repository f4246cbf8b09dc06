/*
 * Stretches a slowing box across the camera's view. Appear sizes the trigger, lays the patches and
 * sends two wakes from the start position to the box's ends; only the right one's arrival calls
 * Open and unfolds the band. The finish step flattens the band again and then returns the zone to
 * the pool.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>A slowing band across the whole view, which two ends open by flying to the view's edges.</summary>
public sealed class SlowWidthZoneAffect : StripZone<SlowWidthZoneAffectModel>
{
    private const float FLIGHT_SECONDS = 0.35f;
    private const float OPEN_SECONDS = 0.4f;
    private const float CLOSE_SECONDS = 0.3f;

    private readonly float _height;
    private readonly Node _band;
    private readonly Node _left;
    private readonly Node _right;

    public SlowWidthZoneAffect(FxElement element, float height = 4)
        : base(element) =>
        (_height, _band, _left, _right) = (
            height,
            Add(new Node()),
            Add(Fx.Looping(Fx.Wake(element))),
            Add(Fx.Looping(Fx.Wake(element)))
        );

    protected override bool DealsDamage => Model.DamageByAttackPercent > 0;

    protected override void Appear()
    {
        var view = Camera.Main.View;
        // The strip runs from the zone's position towards positive X, so the zone moves to the
        // view's X and keeps only its own Y.
        WorldPosition = WorldPosition with { X = view.X };
        Shape(Vector2.UnitX, view.Size.X, _height);
        LayPatches(_band);
        // A scale of (1, 0) keeps the band's length but gives it no height until the right wake
        // lands.
        _band.Scale = Vector2.UnitX;

        _left.WorldPosition = _right.WorldPosition = Model.PositionStart;
        _left.MoveTo(Vector2.Zero, FLIGHT_SECONDS);
        _right
            .MoveTo(new Vector2(view.Size.X, 0), FLIGHT_SECONDS)
            .OnComplete(() =>
            {
                Open();
                _band.ScaleTo(1, OPEN_SECONDS);
            });
    }

    protected override void OnFinishAreaAffect()
    {
        // The right wake's tween carries the callback that opens the zone, so it is stopped before
        // the band closes.
        _right.KillTweens();
        _band.KillTweens();
        _band.ScaleTo(Vector2.UnitX, CLOSE_SECONDS).OnComplete(ReturnToPool);
    }
}
