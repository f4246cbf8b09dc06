namespace Wildmarch.Screens.Common;

/// <summary>
/// The selected chest on its pedestal: it drops in, and then hops now and again. The picture is drawn for a stand of
/// its own height and shrinks into a shorter one, such as the room that the hint for a player with no chest leaves,
/// where the pedestal spilled onto the chest's description below. The Chests tab and the gemstone chest stand theirs
/// so.
/// </summary>
public sealed class ChestStand : Widget
{
    private const float DROP_SECONDS = 0.3f;
    private const float HOP_SECONDS = 0.5f;
    private const float REST_SECONDS = 0.7f;
    private const float ART_WIDTH = 680;
    private const float ART_HEIGHT = 572;

    private readonly Rays _rays = new(980);
    private readonly Image _chest = Kit.Icon(size: 480).At(0, -46);
    private readonly Widget _art;

    public ChestStand()
    {
        _art = new Widget()
            .Size(ART_WIDTH, ART_HEIGHT)
            .With(_rays, new Image("chests/pedestal").Size(ART_WIDTH, 204).At(0, 184), _chest)
            .Pin(Anchor.Center);
        this.With(_art);
    }

    protected override void ArrangeContent()
    {
        base.ArrangeContent();
        _art.Scale = new(Math.Min(1, InnerSize.Y / ART_HEIGHT));
    }

    public void Show(ChestSkin skin)
    {
        _chest.KillTweens();
        _chest.SetSprite(skin.Closed);
        _rays.Color = skin.Glow.Light.WithAlpha(0.7f);
        (_chest.Scale, _chest.Position, _chest.Rotation) = (Vector2.One, new(-5, -140), -15);
        Tween
            .Sequence()
            .Append(_chest.MoveTo(Vector2.Zero, DROP_SECONDS).SetEase(Ease.InQuad))
            .Join(_chest.RotateTo(0, DROP_SECONDS))
            .SetTarget(_chest)
            .OnComplete(() => Hop(delay: 0));
    }

    private void Hop(float delay) =>
        _chest
            .PunchScale(new(-0.08f, 0.15f), HOP_SECONDS, vibrato: 1)
            .SetDelay(delay)
            .OnComplete(() => Hop(REST_SECONDS));
}
