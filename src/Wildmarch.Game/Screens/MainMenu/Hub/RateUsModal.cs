/*
 * Shows the rating window and records its outcome as a status. Opening it stores NEXT_DAY at once,
 * so a player who leaves without pressing either button is no longer at NOT_YET, the only status
 * at which the menu asks.
 */
namespace Wildmarch.Screens.MainMenu;

/// <summary>Asks for a review. Having been opened is enough for it not to come back.</summary>
[Template(ModalId.RATE_US_MODAL)]
public sealed class RateUsModal : Modal<ModalData>
{
    private const int STARS = 5;
    private const float STAR_SIZE = 130;
    private const float HERO_SIZE = 320;

    protected override Widget Build() =>
        Kit.Window(
            "rate_us_title",
            new SkeletonWidget(TutorialConstant.PARTNER).Size(HERO_SIZE).Centered(),
            new StarRow(STAR_SIZE).Set(STARS, STARS),
            Kit.Paragraph(Tr("rate_us_description")),
            Row(
                    Kit.NeutralButton("rate_us_later", LaterClick).Kind(ButtonType.RateUsLater),
                    Kit.PrimaryButton("rate_us_now", OnClickRateNow).Kind(ButtonType.RateUsGreat)
                )
                .Gap(40)
                .Margin(0, 20, 0, 0)
        );

    protected override void Initialize(ModalData data)
    {
        DataManager.Transitioned.DidShownRateUs = true;
        PlayerChoices.SetRateUsStatus((int)RateUsStatus.NEXT_DAY);
    }

    private void OnClickRateNow()
    {
        if (IsClosing)
            return;
        // Runs up to its first wait before returning, so the queue is already held when Close
        // makes room for the next window.
        ThankBeforeTheNextWindow().Forget();
        PlayerChoices.SetRateUsStatus((int)RateUsStatus.DONE);
        Close();
    }

    // The thanks answers the tap, so it is read before the menu's next window of its own comes over it.
    private static async Task ThankBeforeTheNextWindow()
    {
        using var nextWindows = LaunchQueue.Instance.Hold();
        (ScreenNavigator.Instance as MainMenuScreenNavigator)?.OpenRating();
        // With no toast in existence the comparison with null holds too, so the hold ends without
        // waiting for one.
        await Wait.Until(() => ToastManager.Existing?.IsTelling != true);
    }

    private void LaterClick()
    {
        if (IsClosing)
            return;
        // Moves one step on from the stored status, but leaves DONE as it is.
        var status = DataManager.Local.RateUsState;
        if (status != (int)RateUsStatus.DONE)
            PlayerChoices.SetRateUsStatus(status + 1);
        Close();
    }
}
