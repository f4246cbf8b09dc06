namespace Wildmarch.Online;

/// <summary>The store's review dialog. Each step answers with the name of its error, or with null when it went well.</summary>
public interface IStoreReview
{
    Task<string?> RequestReviewFlow();

    Task<string?> LaunchReviewFlow();

    void OpenStorePage();
}

/// <summary>
/// A desktop has no store: every step succeeds, and in place of a store's review the player is thanked and told
/// plainly that there is nowhere here to rate the game, so that the rating window does not just vanish.
/// </summary>
public sealed class NoStoreReview : IStoreReview
{
    public Task<string?> RequestReviewFlow() => Task.FromResult<string?>(null);

    public Task<string?> LaunchReviewFlow()
    {
        ToastManager.ShowKey("rate_us_no_store");
        return Task.FromResult<string?>(null);
    }

    public void OpenStorePage() { }
}
