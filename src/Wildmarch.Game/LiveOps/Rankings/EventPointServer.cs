namespace Wildmarch.LiveOps;

/// <summary>The leaderboard of an event whose score is the balance of a resource.</summary>
public abstract class EventPointServer(string nameCollection, AbstractEventLoopTimeConfig clock)
    : EventServerBase<PlayerLeaderboardData>(nameCollection, clock)
{
    public override int NumberGetLeaderBoard => 50;

    protected abstract bool IsScore(ResourceUpdatedMessage change);

    protected override void RegisterListener()
    {
        Messenger.Subscribe<ResourceUpdatedMessage>(change =>
        {
            if (IsScore(change))
                UpdateIfLoggedOn();
        });
        base.RegisterListener();
    }
}
