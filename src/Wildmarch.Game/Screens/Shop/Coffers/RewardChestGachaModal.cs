namespace Wildmarch.Screens.Shop;

/// <summary>What a premium chest gave, which has been granted already, and the terms of another opening of that size.</summary>
public sealed class RewardChestGachaModalData(
    List<ResourceData> rewards,
    ResourceType resourceType,
    int requiredOpen,
    long requiredResource,
    Func<bool>? tryAgain,
    Action? onClosed = null,
    bool showToastOnClosed = false,
    bool showAllReward = true
)
    : RewardModalData(
        rewards.ConvertAll(reward => reward.Filter()),
        onClosed,
        showToastOnClosed,
        showAllReward,
        isHasAnim: true
    )
{
    /// <summary>Pays for that many chests again and opens them; false, spending nothing, when they can't be paid for.</summary>
    public Func<bool>? TryAgain { get; } = tryAgain;

    /// <summary>A season's chest may go off sale while the window is open.</summary>
    public Func<bool> CanTryAgain { get; init; } = () => true;

    public int RequiredOpen { get; } = requiredOpen;

    /// <summary>Keys if the player has enough of them, and otherwise gems.</summary>
    public ResourceData Cost =>
        DrawPrice.Choose(resourceType, RequiredOpen, new(ResourceType.Gem, 0, requiredResource));

    /// <summary>The coffers were opened as the game closed, before their window showed them: shown at once, alone.</summary>
    public bool FromLastOpening { get; private init; }

    /// <summary>What the last coffer opening held, granted then and never shown, with nothing to open again.</summary>
    public static RewardChestGachaModalData LastOpening(List<ResourceData> rewards) =>
        new(rewards, ResourceType.Gem, 0, 0, tryAgain: null) { FromLastOpening = true, OnInSight = ChestOpening.Shown };
}

/// <summary>The reveal of a premium chest, with a button that opens as many again.</summary>
[Template(ModalId.REWARD_CHEST_SHOP)]
public sealed class RewardChestGachaModal : RewardModal
{
    protected override bool StartsWithGrid => base.StartsWithGrid || DataManager.Local.DisableAnimateChestShop;

    private RewardChestGachaModalData Terms => (RewardChestGachaModalData)Data;

    protected override Widget Build()
    {
        var built = base.Build();
        if (Terms.FromLastOpening)
        {
            var title = built.FindAll<Ribbon>().Single();
            title.Named("chests_from_last_opening").Caption.Text = Tr("chests_from_last_opening");
        }
        return built;
    }

    protected override Widget BuildActions()
    {
        if (Terms.FromLastOpening)
            return base.BuildActions();
        var cost = Terms.Cost;
        var price = new ResourceElementRequire(32)
        {
            ShowCurrent = cost.ResourceType == ResourceType.Gem,
            ColorEnough = Theme.Good,
        };
        price.LoadResource(cost);
        // Short of the price it looks unable; a tap still goes on to where more is bought.
        var again = Kit.NeutralButton("try_again", TryAgain).WithDetail(price).Named("try_again");
        again.CanActWhen = () => DataManager.Local.GetResource(cost.ResourceType) >= cost.ResourceNumber;
        return Row(again.Height(140), base.BuildActions().Height(140)).Gap(36);
    }

    private async Task TryAgain()
    {
        if (IsClosing)
            return;

        // The next reveal is a window like this one, so it can't open until this one has gone.
        var terms = Terms;
        Close();
        await WaitAsync();
        await Wait.NextFrame();
        if (terms.CanTryAgain() && terms.TryAgain?.Invoke() == false)
            Messenger.Publish(new OpenShopMessage(OpenShopType.Gem));
    }
}
