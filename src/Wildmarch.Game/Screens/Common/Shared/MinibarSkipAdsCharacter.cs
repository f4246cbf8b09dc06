namespace Wildmarch.Screens.Common;

/// <summary>A small button beside a video offer that leads to the offer to skip videos, until the player does.</summary>
public sealed class MinibarSkipAdsCharacter : Widget
{
    public MinibarSkipAdsCharacter() =>
        this.Hidden()
            .With(Kit.Button("skip_ads_bar_title", Theme.Purple, OnClickBuyButton).Small().WithIcon("settings/no_ads"));

    public void SetActiveObj(bool isActive) => Active = isActive && !DataManager.Local.HasApplySkipAds;

    private void CheckStatus() => SetActiveObj(Active);

    private void OnClickBuyButton() => ScreenNavigator.Open(ModalId.SKIP_ADS_NEW_OFFER, new ModalData(CheckStatus));
}
