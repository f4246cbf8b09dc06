/*
 * Lists the collectible sets, each as a group with its members, its activated count and its bonus
 * lines. The sheet rebuilds the list whenever it is enabled and again when a message reports a
 * finished star upgrade or activation. For each set it looks up the members and bonus rows and
 * passes them to CollectiblesSetGroup.Init, which reads the player's records and fills the tiles
 * and lines.
 */
namespace Wildmarch.Screens.Collectibles;

/// <summary>Every set with its members and its bonuses, in the order of the sets.</summary>
public sealed class CollectiblesSetSheet : Sheet
{
    private static readonly CollectibleSetType[] SetTypes = Enum.GetValues<CollectibleSetType>();

    private readonly Column _container = Column().Gap(24);
    private IDisposable? _sub;

    protected override Widget Build() => Scroll(_container.Padding(0, 4, 0, 24)).Grow();

    protected override void OnEnabled()
    {
        UpdateUI();
        _sub = Messenger.Subscribe<CollectibleInfoMessage>(message =>
        {
            if (
                message.CollectibleInfoMessageType
                is CollectibleInfoMessageType.UpgradeStarCompleted
                    or CollectibleInfoMessageType.ActiveCompleted
            )
                UpdateUI();
        });
    }

    /// <summary>
    /// Messages sent while the sheet is disabled are not heard; the refresh in OnEnabled makes up
    /// for them.
    /// </summary>
    protected override void OnDisabled() => _sub?.Dispose();

    /// <summary>
    /// A set with no members in the table gets no group, rather than an empty one counting 0/0.
    /// </summary>
    public void UpdateUI() =>
        _container.ShowItems(
            SetTypes
                .Select(set => (set, members: CollectibleSets.Members(set)))
                .Where(entry => entry.members.Length > 0),
            () => new CollectiblesSetGroup(),
            (group, entry) =>
                group.Init(entry.set, entry.members, DataManager.Config.GetCollectibleSetConfigItem(entry.set))
        );
}

/// <summary>One set: its name, its members, and each bonus reached or still ahead.</summary>
public sealed class CollectiblesSetGroup : Column
{
    private readonly Label _setNameText = Kit.Title().Left();
    private readonly Label _countText = Kit.Text();
    private readonly Column _container = Column().Gap(16);
    private readonly Column _checkPointSetTexts = Column().Gap(10);

    public CollectiblesSetGroup() =>
        this.Gap(16)
            .Padding(24, 20, 24, 28)
            .Background(Theme.Panel)
            .With(
                Row(_setNameText.Grow(), _countText).Height(72),
                _container,
                Kit.Well(_checkPointSetTexts).Padding(20, 16)
            );

    public IEnumerable<CheckPointSetCollectibleEffectText> Lines =>
        _checkPointSetTexts.Children.OfType<CheckPointSetCollectibleEffectText>().Where(line => line.Active);

    /// <summary>
    /// Five members make a row of four tiles and a row of one, since rows off the owned sheet are
    /// not padded. The count is of activated members, so one that is owned but not activated does
    /// not add to it.
    /// </summary>
    public void Init(CollectibleSetType set, CollectibleFragmentConfigItem[] members, UpgradeLevelBonusItem[]? bonuses)
    {
        Name = $"collectible_set_{set.ToString().ToSnakeCase()}";
        _setNameText.Text = CollectibleLook.SetName(set);
        var entries = CollectibleEntry.Of(members);
        _countText.Text = $"{CollectibleEntry.Activated(entries)}/{members.Length}";
        // A set of more than four members takes a row for each four.
        _container.ShowItems(
            CollectibleEntry.Rows(entries, CollectiblesShowCasePanel.MAX_ITEM_ON_ROW),
            () => new CollectiblesShowCasePanel(),
            (panel, row) => panel.Init(row, onOwnedSheet: false)
        );
        ShowBonuses(_checkPointSetTexts, members, bonuses);
    }

    /// <summary>Fills a column with a line for each bonus of the set; none without bonus rows.</summary>
    public static void ShowBonuses(
        Column lines,
        IReadOnlyCollection<CollectibleFragmentConfigItem> members,
        UpgradeLevelBonusItem[]? bonuses
    )
    {
        // Hides the parent rather than the column, so the well's background and padding go too.
        // The column must therefore already sit inside a parent. Null and an empty array are
        // treated alike.
        lines.Parent!.Active = bonuses is { Length: > 0 };
        lines.ShowItems(
            bonuses ?? [],
            () => new CheckPointSetCollectibleEffectText(),
            (line, bonus) =>
            {
                line.Active = false;
                // Whether a bonus counts as reached is worked out from the members on each fill,
                // so a line is only as current as the last refresh.
                line.Init(
                    bonus.UpgradedLevel,
                    bonus.BuffTargetStatItem,
                    CollectibleSets.IsReached(members, bonus.UpgradedLevel)
                );
            }
        );
    }
}
