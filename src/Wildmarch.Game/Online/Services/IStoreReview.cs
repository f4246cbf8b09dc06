namespace Wildmarch.Online;

/// <summary>The store's review dialog. Each step answers with the name of its error, or with null when it went well.</summary>
public interface IStoreReview
{
    Task<string?> RequestReviewFlow();

    Task<string?> LaunchReviewFlow();

    void OpenStorePage();
}

/// <summary>A desktop has no store: every step succeeds and shows nothing.</summary>
public sealed class NoStoreReview : IStoreReview
{
    public Task<string?> RequestReviewFlow() => Task.FromResult<string?>(null);

    public Task<string?> LaunchReviewFlow() => Task.FromResult<string?>(null);

    public void OpenStorePage() { }
}
