namespace Wildmarch.Screens.Events;

/// <summary>
/// One place of an event's top list: the rank, with a medal or a crown for the first three, the player's portrait,
/// name and points, and, where the table pays by rank, the reward of that place.
/// </summary>
public sealed class LimitedEventRankingElement : Widget, IListCell<RankedEntry>
{
    public const float HEIGHT = 146;
    private const int PODIUM = 3;
    private const long SHORT_FROM = 10_000;

    /// <summary>The first three places' art of the limited-time events' tables.</summary>
    public static readonly string[] Medals = ["arena/medal_1", "arena/medal_2", "arena/medal_3"];

    /// <summary>The first three places' art of the treasure ranking's table.</summary>
    public static readonly string[] Crowns = ["arena/crown_1", "arena/crown_2", "arena/crown_3"];

    private static readonly Box OwnSurface = Theme.Card with { Fill = Theme.Yellow.Light, Shade = Theme.Yellow.Base };

    private readonly Image _medal = new Image().Fill();
    private readonly Label _rank = Kit.Body(size: Theme.LargeText);
    private readonly Image _avatar = new();
    private readonly Label _name = Kit.Body().Left();
    private readonly Image _pointIcon = Kit.Icon(size: 48).Hidden();
    private readonly Label _points = Kit.Body(size: 40);
    private readonly ResourceContainer? _rewards;
    private readonly string[] _podiumArt;
    private readonly Func<int, TopReward?>? _rewardOf;

    /// <param name="podiumArt">The art of the first three places, <see cref="Medals"/> unless given.</param>
    /// <param name="rewardOf">What a place earns, for a row that shows it.</param>
    public LimitedEventRankingElement(
        string[]? podiumArt = null,
        Func<int, TopReward?>? rewardOf = null,
        float height = HEIGHT
    )
    {
        (_podiumArt, _rewardOf) = (podiumArt ?? Medals, rewardOf);
        // Other players choose their names, and must not choose how they are drawn.
        _name.IsRich = false;
        if (rewardOf is not null)
            _rewards = ResourceContainer.Strip(Theme.SmallCellSize);
        this.Height(height)
            .Background(Theme.Card)
            .Padding(16, 0, 22, 0)
            .With(
                Row(
                        Stack(_medal, _rank).Size(100),
                        Stack(_avatar).Size(104).Padding(8).Background(Theme.Blue.Framed),
                        Column(_name, Row(_pointIcon, _points).Gap(8).Justify(Align.Start)).Gap(2).Grow(),
                        _rewards?.Width(2 * Theme.SmallCellSize + 16)
                    )
                    .Gap(14)
            );
    }

    public RankedEntry? Item { get; private set; }

    /// <summary>The points' icon, such as the season's treasure.</summary>
    public LimitedEventRankingElement WithPointIcon(Sprite? icon)
    {
        _pointIcon.Sprite = icon;
        _pointIcon.Active = icon is not null;
        return this;
    }

    public void Show(RankedEntry item)
    {
        Item = item;
        var rank = item.Rank;
        _medal.Sprite = rank is >= 1 and <= PODIUM ? Sprites.Get(_podiumArt[rank - 1]) : null;
        _rank.Text = $"{rank}";
        _name.Text = item.Entry.Name ?? "";
        _points.Text = item.Entry.Point.ToLetter(true, SHORT_FROM);
        _avatar.Sprite = SpriteAssetsLoader.GetPlayerIcon(item.Entry.Icon);
        if (_rewards is not null)
            _rewards.Init(_rewardOf!(rank)?.Rewards ?? []);
        Background = IsOwn(item.Entry) ? OwnSurface : Theme.Card;
    }

    private static bool IsOwn(PlayerLeaderboardData entry) =>
        entry.PlayerId is { Length: > 0 } id && id == DataManager.Local.CurrentPlayerId;
}
