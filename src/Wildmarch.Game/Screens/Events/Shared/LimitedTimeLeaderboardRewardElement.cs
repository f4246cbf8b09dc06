namespace Wildmarch.Screens.Events;

/// <summary>A range of places, with a medal for a range that starts on the podium, and what it earns.</summary>
public sealed class LimitedTimeLeaderboardRewardElement : Widget
{
    private const int PODIUM = 3;

    private readonly Image _medal = new Image().Fill();
    private readonly Label _rank = Kit.Body(size: Theme.LargeText);
    private readonly ResourceContainer _resourceContainer = ResourceContainer.Strip(Theme.SmallCellSize);
    private readonly string[] _podiumArt;

    /// <param name="podiumArt">The art of the first three places, <see cref="LimitedEventRankingElement.Medals"/> unless given.</param>
    public LimitedTimeLeaderboardRewardElement(string[]? podiumArt = null)
    {
        _podiumArt = podiumArt ?? LimitedEventRankingElement.Medals;
        Add(Kit.ListRow(Stack(_medal, _rank).Size(130, 110), _resourceContainer.Height(Theme.SmallCellSize)));
    }

    public TopReward? TopReward { get; private set; }

    public void Init(TopReward reward)
    {
        TopReward = reward;
        var start = reward.TopStart;
        _rank.Text = start == reward.TopEnd ? $"{start}" : $"{start}-{reward.TopEnd}";
        _medal.Sprite = start is >= 1 and <= PODIUM ? Sprites.Get(_podiumArt[start - 1]) : null;
        _resourceContainer.Init(reward.Rewards);
    }
}
