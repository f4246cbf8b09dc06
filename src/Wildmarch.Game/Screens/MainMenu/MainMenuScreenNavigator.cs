namespace Wildmarch.Screens.MainMenu;

/// <summary>The main menu's navigator, which also asks for a rating.</summary>
public sealed class MainMenuScreenNavigator : ScreenNavigator
{
    static MainMenuScreenNavigator() => GameLoop.OnReset(() => ShowRateUs = false);

    /// <summary>A request for the rating window, which lasts until <see cref="CheckShowRateUs"/> takes it.</summary>
    public static bool ShowRateUs { get; set; }

    public IStoreReview StoreReview { get; set; } = new NoStoreReview();

    public static void CheckShowRateUs()
    {
        if (ShowRateUs)
            MenuPopups.ShowRateUs();
        ShowRateUs = false;
    }

    public void OpenRating() => RequestReview().Forget();

    /// <summary>Runs the store's own review dialog, or else opens the game's page in the store.</summary>
    public async Task RequestReview()
    {
        if (await StoreReview.RequestReviewFlow() is { } requestError)
            FallBack($"Android rating Request Flow Operation error: {requestError}");
        else if (await StoreReview.LaunchReviewFlow() is { } launchError)
            FallBack($"Android rating Launch Flow Operation error: {launchError}");
    }

    private void FallBack(string error)
    {
        Log.Error(error);
        StoreReview.OpenStorePage();
    }
}
