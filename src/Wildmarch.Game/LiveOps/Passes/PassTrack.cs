using System.Globalization;

namespace Wildmarch.LiveOps;

public enum PassLane
{
    Free,
    Premium,
}

/// <summary>What a claim or a purchase on a pass came to.</summary>
public enum PassResult
{
    Done,
    NotEnoughLevel,
    ClaimedBefore,

    /// <summary>The premium lane is shut: the window sells the premium pack instead.</summary>
    NeedsPremium,
    NotEnoughGems,

    /// <summary>No level lies above the player's.</summary>
    AtTop,

    /// <summary>The extra track has nothing to claim and nothing further to show.</summary>
    Empty,

    /// <summary>The extra track has nothing to claim yet: the window shows what the next extra level holds.</summary>
    Preview,
}

/// <summary>Buying a level with gems: the resource that the pass counts, and the sources that a purchase names.</summary>
public sealed record LevelPurchase(ResourceType Exp, ResourceSpendSourceType Spend);

/// <summary>
/// One reward track with a free and a premium lane. Every pass of the game is one of these with its own table, record
/// and measure (<see cref="PassTracks"/>); its windows, rows and red dot all ask it what is reached and claimable.
/// </summary>
public sealed class PassTrack
{
    public required string Name { get; init; }
    public required Func<PassConfig> Table { get; init; }

    /// <summary>The season row that the track shows now.</summary>
    public Func<int> DataId { get; init; } = () => 0;

    public required Func<IPassRecord> Record { get; init; }

    /// <summary>What the track measures: experience, points, a level reached or an event's count.</summary>
    public required Func<long> Progress { get; init; }

    public required ResourceEarnSourceType EarnSource { get; init; }

    /// <summary>Whether a claim's counters rise with its flying icons rather than at once.</summary>
    public bool DelaysGrant { get; init; } = true;

    /// <summary>Levels are the rows' requirements on the measure itself, not thresholds of experience.</summary>
    public bool LevelsByRows { get; init; }

    /// <summary>Two stages on one table, the second shown once the first is wholly claimed with premium.</summary>
    public bool IsStaged { get; init; }

    /// <summary>The season pass's bar measures its first two levels both from nothing.</summary>
    public bool BarStartsAtZero { get; init; }

    public LevelPurchase? BuyLevelWith { get; init; }

    /// <summary>A row's label is the measure that reaches it rather than its level.</summary>
    public bool LabelsThreshold { get; init; }

    /// <summary>The rewards past the last level, and their claimed list; none for a pass without them.</summary>
    public PassExtraRule? ExtraRule { get; init; }
    public Func<List<int>>? ExtraClaimed { get; init; }

    /// <summary>The event's own gauge goes on along the extra track once the main track is done.</summary>
    public bool MeterFollowsExtra { get; init; }

    /// <summary>Published after every claim attempt on a lane, so that the event's red dots look again.</summary>
    public DataUpdatedType? Changed { get; init; }

    private static LocalDataManager Local => DataManager.Local;

    public PassSeasonData? Season => Table().GetConfigByDataId(DataId());

    public bool IsActivePremium => Record().IsActivePremium;

    private PlayerFeaturePass Staged => (PlayerFeaturePass)Record();

    public bool IsSecondStage => IsStaged && Staged.IsNewVer;

    /// <summary>The pack that opens the premium lane of the stage on show.</summary>
    public PassPackData? PremiumPack => Table().Packs.ElementAtOrDefault(IsSecondStage ? 1 : 0);

    public bool HasExtra => ExtraRule is not null && Season is { ExtraData.Length: > 0 };

    /// <summary>
    /// The level reached. By thresholds: the level of the first one above the measure, less one, or the last level.
    /// By rows: the requirement of the last row reached, 0 before the first, the last row's past the end.
    /// </summary>
    public int Level => Season is { } season ? LevelAt(season, Progress()) : 0;

    public int LevelAt(PassSeasonData season, long progress)
    {
        if (LevelsByRows)
        {
            var next = Array.FindIndex(season.Rewards, row => progress < row.LevelRequired);
            return next switch
            {
                < 0 => season.Rewards.Length == 0 ? 0 : season.Rewards[^1].LevelRequired,
                0 => 0,
                _ => season.Rewards[next - 1].LevelRequired,
            };
        }
        var steps = season.ExpRequireds;
        if (steps.Length == 0)
            return 0;
        return Array.Find(steps, step => step.Exp > progress) is { } above ? above.Level - 1 : steps[^1].Level;
    }

    /// <summary>The rows on show: those of the current stage for a staged pass, else all.</summary>
    public IEnumerable<PassRewardData> Rows
    {
        get
        {
            var season = Season;
            if (season is null)
                return [];
            if (!IsStaged)
                return season.Rewards;
            var second = IsSecondStage;
            return season.Rewards.Where(row => row.LevelRequired > season.PointNewVer == second);
        }
    }

    /// <summary>What a row's badge reads.</summary>
    public long RowLabel(PassRewardData row) =>
        LabelsThreshold && Season?.ExpRequireds.FirstOrDefault(step => step.Level == row.LevelRequired) is { } step
            ? step.Exp
            : row.LevelRequired;

    public bool IsReached(PassRewardData row) => Level >= row.LevelRequired;

    public bool IsClaimed(PassRewardData row, PassLane lane) => Received(lane).Contains(row.LevelRequired);

    /// <summary>Reached and not yet claimed; a premium lane also needs the premium pass.</summary>
    public bool CanClaim(PassRewardData row, PassLane lane) =>
        IsReached(row) && !IsClaimed(row, lane) && (lane == PassLane.Free || IsActivePremium);

    /// <summary>Whether anything on show can be claimed: the pass's red dot.</summary>
    public bool HasClaimable() =>
        Rows.Any(row => CanClaim(row, PassLane.Free) || CanClaim(row, PassLane.Premium))
        || (HasExtra && IsActiveExtra && InitExtra().CanClaim);

    /// <summary>
    /// What a claim of everything waiting would give: each row reached and not claimed, on the free lane and, with
    /// premium, on the premium one, and the extra level that is ready. Nothing is claimed.
    /// </summary>
    public List<ResourceData> Unclaimed()
    {
        List<ResourceData> waiting = [];
        foreach (var row in Rows)
        {
            if (CanClaim(row, PassLane.Free))
                waiting.Add(row.FreeReward);
            if (CanClaim(row, PassLane.Premium))
                waiting.AddRange(row.PremiumReward);
        }
        if (IsActiveExtra && InitExtra() is { CanClaim: true } extra)
            waiting.AddRange(extra.RewardsExtra);
        return waiting;
    }

    /// <summary>Claims one lane of one row. The granted rewards are empty unless the result is Done.</summary>
    public PassResult Claim(PassRewardData row, PassLane lane, out ResourceData[] granted)
    {
        granted = [];
        if (lane == PassLane.Premium && !IsActivePremium)
            return PassResult.NeedsPremium;
        var result =
            !IsReached(row) ? PassResult.NotEnoughLevel
            : IsClaimed(row, lane) ? PassResult.ClaimedBefore
            : PassResult.Done;
        if (result == PassResult.Done)
        {
            granted = lane == PassLane.Free ? [row.FreeReward] : row.PremiumReward;
            if (Paid(lane) is { } paid && GoldOf(granted.AsReceived()) is { } gold)
                paid[row.LevelRequired] = gold.ResourceNumber;
            var prefix = lane == PassLane.Free ? "free" : "premium";
            Local.AddResource(
                granted,
                EarnSource,
                isDelayAdd: DelaysGrant,
                earnSourceId: prefix + row.LevelRequired.ToString(CultureInfo.InvariantCulture)
            );
            Received(lane).Add(row.LevelRequired);
            Local.Save();
            if (IsStaged && IsActivePremium)
                CheckStage(afterClaim: true);
        }
        if (Changed is { } changed)
            Messenger.Publish(new DataUpdatedMessage(changed));
        return result;
    }

    /// <summary>
    /// A lane's rewards as its cells show them, like rewards in one: what a claim gives, gold with the charter's purse;
    /// once claimed, the gold that the claim paid, which a share of the skill tree's price makes grow after it.
    /// </summary>
    public List<ResourceData> Shown(PassRewardData row, PassLane lane)
    {
        var shown = (lane == PassLane.Free ? [row.FreeReward] : row.PremiumReward.Collapse()).AsReceived();
        if (
            IsClaimed(row, lane)
            && Paid(lane) is { } paid
            && paid.TryGetValue(row.LevelRequired, out var amount)
            && GoldOf(shown) is { } gold
        )
            shown[shown.IndexOf(gold)] = new ResourceData(gold) { ResourceNumber = amount };
        return shown;
    }

    private static ResourceData? GoldOf(List<ResourceData> received) =>
        received.Find(reward => reward.ResourceType == ResourceType.Gold);

    /// <summary>The gold paid by level on a lane, kept by the passes that belong to no event.</summary>
    private Dictionary<int, long>? Paid(PassLane lane) =>
        Record() is PlayerPass pass ? (lane == PassLane.Free ? pass.FreePaid : pass.PremiumPaid) : null;

    /// <summary>Claims every lane on show that can be claimed, row by row.</summary>
    public List<ResourceData> ClaimAll()
    {
        List<ResourceData> granted = [];
        foreach (var row in Rows.ToList())
        foreach (var lane in (PassLane[])[PassLane.Free, PassLane.Premium])
            if (CanClaim(row, lane) && Claim(row, lane, out var rewards) == PassResult.Done)
                granted.AddRange(rewards);
        return granted;
    }

    /// <summary>
    /// Opens the second stage once the first is claimed on both lanes with premium. After a claim that buys a new
    /// premium; when a window finds it on opening, the premium that it has stays.
    /// </summary>
    public bool CheckStage(bool afterClaim)
    {
        if (!IsStaged || IsSecondStage || !IsActivePremium || Season is not { } season)
            return false;
        var first = season.Rewards.Where(row => row.LevelRequired <= season.PointNewVer);
        if (!first.All(row => IsClaimed(row, PassLane.Free) && IsClaimed(row, PassLane.Premium)))
            return false;
        Staged.IsNewVer = true;
        if (afterClaim)
            Staged.PremiumLevel = 0;
        Local.Save();
        return true;
    }

    /// <summary>The threshold that buying a level reaches, or none at the top or for a pass that sells no levels.</summary>
    public ExpRequired? NextThreshold
    {
        get
        {
            if (BuyLevelWith is null || Season is not { } season)
                return null;
            var progress = Progress();
            return Array.Find(season.ExpRequireds, step => step.Exp > progress);
        }
    }

    public int LevelPrice => Season?.CostPayExp ?? 0;

    /// <summary>Whether the gems held pay for a level.</summary>
    public bool CanPayLevel => Local.GetResource(ResourceType.Gem) >= LevelPrice;

    /// <summary>Spends the gems of one level and lifts the experience exactly to the next level's start.</summary>
    public PassResult BuyLevel()
    {
        if (BuyLevelWith is not { } buy || NextThreshold is not { } target)
            return PassResult.AtTop;
        var price = LevelPrice;
        if (!CanPayLevel)
            return PassResult.NotEnoughGems;
        var level = target.Level.ToString(CultureInfo.InvariantCulture);
        Local.RemoveResource(ResourceType.Gem, buy.Spend, 0, price, level);
        Local.AddResource(
            buy.Exp,
            EarnSource,
            0,
            target.Exp - Progress(),
            earnSourceId: level,
            isBuyResourceByIAP: true
        );
        return PassResult.Done;
    }

    /// <summary>The row that the measure heads for: that of the first threshold above it, the last row past the end.</summary>
    public PassRewardData? NextRow
    {
        get
        {
            if (Season is not { Rewards.Length: > 0 } season)
                return null;
            var progress = Progress();
            var index = Array.FindIndex(season.ExpRequireds, step => step.Exp > progress);
            return season.Rewards[index < 0 ? season.Rewards.Length - 1 : Math.Min(index, season.Rewards.Length - 1)];
        }
    }

    /// <summary>The experience bar between the thresholds round the measure; full at the top.</summary>
    public PassBar Bar() => Season is { } season ? PassBar.Of(season, Progress(), BarStartsAtZero) : default;

    public PassExtraRow InitExtra() =>
        ExtraRule is { } rule && Season is { } season ? rule(season, Progress(), ExtraClaimed!()) : default;

    /// <summary>Premium, and on the last level: the extra track is running.</summary>
    public bool IsActiveExtra =>
        HasExtra && IsActivePremium && Season is { } season && PassExtraTrack.IsReached(season, Progress());

    /// <summary>Claims the current extra level, if it is reached. The claimed list is saved before the grant.</summary>
    public PassResult ClaimExtra(out ResourceData[] granted)
    {
        granted = [];
        if (!IsActivePremium)
            return PassResult.NeedsPremium;
        if (!IsActiveExtra)
            return PassResult.Preview;
        var row = InitExtra();
        if (!row.CanClaim)
            return row.MaxLevel ? PassResult.Empty : PassResult.Preview;
        var claimed = ExtraClaimed!();
        if (!claimed.Contains(row.LevelClaim))
        {
            claimed.Add(row.LevelClaim);
            Local.Save();
        }
        granted = row.RewardsExtra;
        Local.AddResource(granted, ResourceEarnSourceType.BattlePassJackPotExtra);
        return PassResult.Done;
    }

    private List<int> Received(PassLane lane) =>
        lane == PassLane.Free ? Record().FreeReceived : Record().PremiumReceived;
}

public static class PassResults
{
    /// <summary>The toast that a refusal shows, or none.</summary>
    public static string? ToastKey(this PassResult result) =>
        result switch
        {
            PassResult.NotEnoughLevel => "not_enough_level",
            PassResult.ClaimedBefore => "claimed_before",
            PassResult.NotEnoughGems => "pass_not_enough_gems",
            PassResult.Empty => "empty_item",
            _ => null,
        };
}
