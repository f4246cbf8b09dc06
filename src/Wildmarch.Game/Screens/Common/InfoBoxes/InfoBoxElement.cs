namespace Wildmarch.Screens.Common;

/// <summary>Opens info boxes that point at a widget.</summary>
public sealed class InfoBoxElement(Widget anchor)
{
    // The share of the screen, from the top, in which a box hangs below its subject.
    private const float TopShare = 0.5f;
    private const float RewardTopShare = 0.2f;

    public void Show(InfoBoxData infoBoxData) => InfoBoxController.Instance.ShowInfo(Aim(infoBoxData, TopShare));

    public void ShowBrand(InfoBoxData infoBoxData) =>
        InfoBrandBoxController.Instance.ShowInfo(Aim(infoBoxData, TopShare));

    public void ShowReward(InfoBoxData infoBoxData) =>
        InfoRewardBoxController.Instance.ShowInfo(Aim(infoBoxData, RewardTopShare));

    public void ShowCollectible(InfoBoxData infoBoxData) =>
        InfoCollectibleBoxController.Instance.ShowInfo(Aim(infoBoxData, TopShare));

    private InfoBoxData Aim(InfoBoxData data, float topShare)
    {
        (data.Anchor, data.Subject) = (anchor, anchor.CanvasRect);
        data.IsPivotTop = data.Subject.Center.Y < Canvas.Height * topShare;
        data.IsPivotRight = data.Subject.Center.X > Canvas.Width / 2;
        return data;
    }
}
