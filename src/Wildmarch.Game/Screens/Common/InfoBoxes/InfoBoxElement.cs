namespace Wildmarch.Screens.Common;

/// <summary>
/// Opens info boxes that point at a widget: below it when it lies high on the screen and else above it, or always above
/// it for an owner whose buttons lie below.
/// </summary>
public sealed class InfoBoxElement(Widget anchor, bool standsAbove = false)
{
    // The share of the screen, from the top, in which a box hangs below its subject.
    private const float TOP_SHARE = 0.5f;
    private const float REWARD_TOP_SHARE = 0.2f;

    public void Show(InfoBoxData infoBoxData) => InfoBoxController.Instance.ShowInfo(Aim(infoBoxData, TOP_SHARE));

    public void ShowBrand(InfoBoxData infoBoxData) =>
        InfoBrandBoxController.Instance.ShowInfo(Aim(infoBoxData, TOP_SHARE));

    public void ShowReward(InfoBoxData infoBoxData) =>
        InfoRewardBoxController.Instance.ShowInfo(Aim(infoBoxData, REWARD_TOP_SHARE));

    public void ShowCollectible(InfoBoxData infoBoxData) =>
        InfoCollectibleBoxController.Instance.ShowInfo(Aim(infoBoxData, TOP_SHARE));

    private InfoBoxData Aim(InfoBoxData data, float topShare)
    {
        (data.Anchor, data.Subject) = (anchor, anchor.CanvasRect);
        data.IsPivotTop = !standsAbove && data.Subject.Center.Y < Canvas.Height * topShare;
        data.IsPivotRight = data.Subject.Center.X > Canvas.Width / 2;
        return data;
    }
}
