namespace Wildmarch.Screens.Pets;

/// <summary>The egg gacha of the pet list: its level with the eggs toward the next, its rates, and a button for each way of hatching.</summary>
public sealed class PetGachaPanel : Widget
{
    private const float BAR_SECONDS = 0.2f;

    private readonly Label _level = Kit.Title();
    private readonly ProgressBar _bar = Kit.Bar(Theme.Yellow);
    private readonly Row _items = Row().Gap(16);

    public PetGachaPanel()
    {
        // In words: the page's own help is a "?" at its foot, and two of them on one page said not which was which.
        var rates = Kit.NeutralButton("pet_gacha_rates", ShowRates).Small();
        this.With(
            Kit.Panel(
                    Row(Kit.Icon("SpriteIconAtlas/EggPet", 84), _level.Left().Width(300), _bar.Height(50).Grow(), rates)
                        .Gap(16),
                    _items
                )
                .Gap(14)
                .Padding(20, 12)
        );
        this.Listen<GameStateChangedMessage>(message =>
        {
            if (message.GameStateEventType == GameStateEventType.GachaPetCompleted && ActiveInTree)
                Refresh();
        });
        this.Listen<ResourceUpdatedMessage>(message =>
        {
            if (ActiveInTree && message.ResourceType is ResourceType.Gem or ResourceType.EggPet)
                ShowItems();
        });
        this.Listen<DataUpdatedMessage>(message =>
        {
            if (ActiveInTree && message.DataUpdatedType == DataUpdatedType.PetGachaAds)
                ShowItems();
        });
    }

    /// <summary>Runs when a reward window that this panel opened closes.</summary>
    public Action? RewardClosed { get; set; }

    /// <summary>The buttons in table order: video, then the plain and the big hatch.</summary>
    public IReadOnlyList<PetGachaItem> Items => [.. _items.Children.OfType<PetGachaItem>()];

    public void Init()
    {
        var options = PetHatchery.Options;
        _items.SetChildren(
            options.Select((option, i) => new PetGachaItem(option, i, () => RewardClosed?.Invoke()).Grow())
        );
        Refresh();
    }

    private void Refresh()
    {
        PetHatchery.OfferFlashSale();
        _level.Text = Tr("pet_egg_level", DataManager.Local.GetLevelPetGacha());
        var (done, span) = PetHatchery.LevelProgress();
        _bar.Caption.Text = $"{done}/{span}";
        _bar.FillTo(Math.Clamp(done / (float)Math.Max(span, 1), 0, 1), BAR_SECONDS);
        ShowItems();
    }

    private void ShowItems()
    {
        foreach (var item in Items)
            item.Refresh();
    }

    private static void ShowRates() => ScreenNavigator.Open(ModalId.GemstoneGachaRateModal, PetRates.Eggs());
}
