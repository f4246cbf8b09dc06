namespace Wildmarch.Screens.Collectibles;

/// <summary>Every collectible of the tab, in blocks by rarity from the rarest, each with its count of those activated.</summary>
public sealed class CollectiblesOwnedSheet : Sheet
{
    private static readonly RarityType[] RarityNormalShow =
    [
        RarityType.Mythic,
        RarityType.Legend,
        RarityType.Epic,
        RarityType.Rare,
    ];
    private static readonly RarityType[] RaritySpecialShow = [RarityType.Transcend, RarityType.Arcana];

    private readonly Column _container = Column().Gap(24);

    // Where curios come from, on the page itself: a new player's page is grey question marks and nothing else.
    private readonly Label _whereFound = Kit.Text(Tr("collectibles_where_found"), Theme.SmallText).Wrapped().Centered();
    private IDisposable? _sub;
    private RarityType[] _rarityShow = RarityNormalShow;

    protected override Widget Build() => Scroll(Column(_whereFound, _container).Gap(20).Padding(0, 12, 0, 24)).Grow();

    /// <summary>The tab decides the rarities, each time the sheet is shown.</summary>
    protected override void OnEnabled()
    {
        FillAhead();
        _sub = Messenger.Subscribe<CollectibleInfoMessage>(OnCollectibleInfoMessage);
    }

    /// <summary>The blocks of the tab's rarities, as the sheet's first frame shows them.</summary>
    internal override void FillAhead()
    {
        _rarityShow =
            CollectiblesModal.CurrentTabIndex == Constant.COLLECTIBLES_TAB_NORMAL_INDEX
                ? RarityNormalShow
                : RaritySpecialShow;
        // The chests hold the curios of this tab only; the heirlooms are won otherwise.
        _whereFound.Active = _rarityShow == RarityNormalShow;
        UpdateUI();
    }

    protected override void OnDisabled() => _sub?.Dispose();

    private void OnCollectibleInfoMessage(CollectibleInfoMessage message)
    {
        if (
            message.CollectibleInfoMessageType
            is CollectibleInfoMessageType.UpgradeStarCompleted
                or CollectibleInfoMessageType.ActiveCompleted
        )
            UpdateUI();
    }

    public void UpdateUI()
    {
        var all = DataManager.Config.GetCollectibleFragmentItems();
        var blocks = new List<CollectibleFragmentConfigItem[]>(_rarityShow.Length);
        foreach (var rarity in _rarityShow)
            if (Array.FindAll(all, row => row.RarityType == rarity) is { Length: > 0 } rows)
                blocks.Add(rows);
        _container.ShowItems(
            blocks,
            () => new CollectiblesShowCasePanelGroup(),
            (group, rows) => group.Init(rows[0].RarityType, rows)
        );
    }
}

/// <summary>The collectibles of one rarity in rows of four.</summary>
public sealed class CollectiblesShowCasePanelGroup : Column
{
    private readonly Label _collectNumberText = Kit.Text();
    private readonly Widget _title = new();
    private readonly Column _container = Column().Gap(16);

    public CollectiblesShowCasePanelGroup() =>
        this.Gap(16)
            .Padding(24, 20, 24, 28)
            .Background(Theme.Panel)
            .With(Row(_title, Spacer(), _collectNumberText).Height(64), _container);

    public void Init(RarityType rarity, CollectibleFragmentConfigItem[] rows)
    {
        Name = $"collectibles_{rarity.ToString().ToSnakeCase()}";
        _title.SetChildren(CollectibleLook.RarityPlate(rarity));
        var entries = CollectibleEntry.Of(rows);
        _container.ShowItems(
            CollectibleEntry.Rows(entries, CollectiblesShowCasePanel.MAX_ITEM_ON_ROW),
            () => new CollectiblesShowCasePanel(),
            (panel, row) => panel.Init(row, onOwnedSheet: true)
        );
        _collectNumberText.Text = $"{CollectibleEntry.Activated(entries)}/{rows.Length}";
    }
}
