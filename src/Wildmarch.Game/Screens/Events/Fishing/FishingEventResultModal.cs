namespace Wildmarch.Screens.Events;

/// <param name="mainFishId">The attempt's main fish; below 1 for a fish lost or a cast missed.</param>
/// <param name="mainFishWeight">Its weight in grams.</param>
/// <param name="rewards">What the attempt paid, then the fish caught, each fish's amount its weight.</param>
/// <param name="loss">Why nothing was caught, for a fail.</param>
public sealed class FishingEventResultModalData(
    int mainFishId,
    int mainFishWeight,
    IReadOnlyList<ResourceData> rewards,
    FishingLoss loss = FishingLoss.GotAway
) : ModalData
{
    public FishingLoss Loss { get; } = loss;

    public int MainFishId { get; } = mainFishId;

    public int MainFishWeight { get; } = mainFishWeight;

    public IReadOnlyList<ResourceData> Rewards { get; } = rewards;
}

/// <summary>
/// The end of an attempt: the main fish with its weight, rarity and name and everything the attempt paid, or the
/// spare lines of a fish lost. It only shows: the attempt granted all of it before the window opened.
/// </summary>
[Template(ModalId.FISHING_EVENT_RESULT_MODAL)]
public sealed class FishingEventResultModal : Modal<FishingEventResultModalData>
{
    /// <summary>More rewards than this scroll sideways; fewer stand centred.</summary>
    private const int CENTRED_MOST = 4;
    private const float FISH_SIZE = 360;

    private readonly Image _fish = Kit.Icon(size: FISH_SIZE);
    private readonly Label _weight = Kit.Text(size: Theme.LargeText);
    private readonly Image _weightBack = new Image().Size(300, 111);
    private readonly Label _rarity = Kit.Text(size: Theme.NormalText);
    private readonly Label _name = Kit.Title();
    private readonly Label _failTitle = Kit.Title(Tr("fishing_result_fail_title"));
    private readonly Label _failReason = Kit.Text(size: Theme.NormalText).Colored(Theme.Yellow.Light).Wrapped();
    private readonly Image _brokenLine = Kit.Icon(
        SpriteAssetsLoader.GetResourceIcon(ResourceType.FishingEventBrokenLine),
        220
    );
    private readonly Row _rewards = Row().Gap(16);
    private KitButton _claim = null!;
    private Widget _success = null!;
    private Widget _fail = null!;

    protected override Widget Build()
    {
        _success = Column(
                Stack(new Rays(620), _fish).Height(440),
                _name,
                Row(_rarity, Stack(_weightBack, _weight.Centered()).Named("fishing_result_weight")).Gap(20).Centered()
            )
            .Gap(6);
        _fail = Column(
                _failTitle,
                _brokenLine.Centered(),
                _failReason.Named("fishing_result_reason").Width(Theme.WindowWidth - 80),
                Kit.Text(Tr("fishing_result_fail_desc"))
            )
            .Gap(16);
        return Column(
                _success,
                _fail,
                Kit.Sheet(ScrollSideways(_rewards).Named("fishing_result_rewards")).Width(Theme.WindowWidth),
                (_claim = Kit.PrimaryButton("fishing_result_claim", Close)).Named("fishing_result_claim").Centered()
            )
            .Gap(30)
            .Width(Theme.WindowWidth)
            .Centered();
    }

    protected override void Initialize(FishingEventResultModalData data)
    {
        var caught = data.MainFishId > 0;
        _success.Active = caught;
        _fail.Active = !caught;
        // A fish that got away is no cause to cheer: its spare lines are only claimed.
        _claim.Text = Tr(caught ? "fishing_result_claim" : "claim");
        // What the rules decided, and what to do next time.
        if (!caught)
            _failReason.Text = Tr($"fishing_result_fail_{data.Loss.ToSnakeCase()}");
        if (caught)
        {
            _fish.Sprite = SpriteAssetsLoader.GetFishEventIcon($"{data.MainFishId}");
            _weight.Text = FishingSeason.Kg(data.MainFishWeight);
            if (FishingSeason.MainFishEntry(data.Rewards, data.MainFishId) is not { } main)
            {
                Log.Error("CAN NOT FIND MAIN FISH RESOURCE DATA!");
                Close();
                return;
            }
            var rarity = main.RarityType;
            _weightBack.Sprite = FishingRewardCell.WeightBack(rarity);
            _rarity.Text =
                $"<color={Constant.GetHexColorRarity(rarity)}>{Tr($"rarity_{rarity.ToSnakeCase()}")}</color>";
            _name.Text = LocalizationUtils.GetResourcesLocalized(ResourceType.FishingEventFish, data.MainFishId);
            _fish.PunchScale(new Vector2(0.15f), 0.6f);
        }
        _rewards.Justify(data.Rewards.Count > CENTRED_MOST ? Align.Start : Align.Center);
        _rewards.SetChildren(data.Rewards.Select(reward => new FishingRewardCell(reward)));
    }
}

/// <summary>A reward of an attempt; a fish shows its weight on its rarity's plate in place of an amount.</summary>
public sealed class FishingRewardCell : Widget
{
    public FishingRewardCell(ResourceData reward)
    {
        var cell = new ReturnResourcesObj(Theme.CellSize);
        cell.Init(reward);
        Add(cell);
        if (reward.ResourceType != ResourceType.FishingEventFish)
            return;
        cell.HideResourceText();
        Add(
            Stack(
                    new Image(WeightBack(reward.RarityType)).Size(WEIGHT_WIDTH, WEIGHT_HEIGHT),
                    Kit.Text(FishingSeason.Kg(reward.ResourceNumber), Theme.SmallText).Centered()
                )
                .Size(WEIGHT_WIDTH, WEIGHT_HEIGHT)
                .Pin(Anchor.Bottom, 0, 6)
        );
    }

    private const float WEIGHT_WIDTH = 160;
    private const float WEIGHT_HEIGHT = 59;

    /// <summary>The plate a fish's weight stands on, richer with each rarity.</summary>
    public static Sprite WeightBack(RarityType rarity) =>
        Sprites.Get($"{SpriteAtlasKey.SPRITE_FISH_EVENT_ATLAS}/weight_bg_{(int)rarity}");
}
