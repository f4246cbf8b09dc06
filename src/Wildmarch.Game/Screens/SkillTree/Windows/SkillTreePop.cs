using Wildmarch.Screens.Rewards;

namespace Wildmarch.Screens.SkillTree;

/// <summary>
/// The form in which the training tells what a purchase reached, a bonus, a title or a reward alike: the prize large in
/// a burst of light over the darkened page, its words under it, and a click anywhere closes it. A press beside them,
/// on a training button, closes it and goes on to that button, so that the next hold trains at once.
/// </summary>
public abstract class SkillTreePop<T> : Modal<T>, IPassesPressesWhileClosing
    where T : ModalData
{
    public const float BACKDROP = 0.95f;
    private const float STAGE_HEIGHT = 520;
    private const float RAYS = 960;

    private TapBesidePrize? _tap;

    protected override float BackdropOpacity => BACKDROP;

    public override void Close(bool playAnimation)
    {
        var closing = !IsClosing && ActiveInTree;
        base.Close(playAnimation);
        if (closing)
            _tap?.OnWindowClosing();
    }

    protected Widget Pop(string titleKey, Widget prize, Color light, params Widget?[] below)
    {
        Widget[] parts =
        [
            Kit.Text(Tr(titleKey), Theme.TitleText),
            Stack(new Rays(RAYS) { Color = light }, prize, new SparkleBurst()).Height(STAGE_HEIGHT),
            .. below.OfType<Widget>(),
            Kit.Hint("tap_to_close"),
        ];
        _tap = new TapBesidePrize(this, Close, parts);
        return Stack(_tap, Column(parts).Gap(36).Justify(Align.Center).Padding(60, 120));
    }

    private protected override void OnOpening()
    {
        base.OnOpening();
        _tap?.GiveWay(Content);
    }
}
