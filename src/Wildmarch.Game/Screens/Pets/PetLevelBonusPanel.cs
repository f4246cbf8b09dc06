/*
 * Shows where a pet's level stands among milestones and what its next reward is. Init caches the
 * rarity's reward table and whether the pet is at the table's last level. UpdateUI reads both, so
 * Init has to run first when the pet or its level changes. UpdateUI takes the first level from
 * RowStart and measures the nodes and the bar from it.
 */
namespace Wildmarch.Screens.Pets;

/// <summary>The level rewards of the shown pet: a row of levels five apart with a bar across, the next reward, and a button for them all.</summary>
public sealed class PetLevelBonusPanel : PetUIStrategy
{
    public const int NODES = 5;
    private const int NODE_STEP = 5;
    private const int HIGH_LEVEL = 99;
    private const float BAR_SECONDS = 0.2f;

    private readonly (Label Level, Image Visited)[] _nodes =
    [
        .. Enumerable.Range(0, NODES).Select(_ => (Kit.Text(size: 30), Kit.Icon(Icons.Star, 60))),
    ];
    private readonly ProgressBar _bar = Kit.Bar(Theme.Yellow);
    private readonly Label _next = Kit.Text(size: 32).Wrapped();
    private UpgradeLevelBonusItem[]? _table;
    private bool _isMax;

    public PetLevelBonusPanel()
    {
        var nodes = Grid(
            NODES,
            _nodes.Select(node => Column(Stack(Kit.Icon(Icons.StarEmpty, 60), node.Visited), node.Level).Gap(2))
        );
        var info = Kit.IconButton(Icons.Info, OpenAll, Theme.Blue).Size(90).Named("pet_level_bonus_info");
        this.With(
            Kit.Well(
                    Row(Kit.Text(Tr("pet_level_bonus"), Theme.LargeText).Left().Grow(), info),
                    Stack(_bar.Height(28).Margin(90, 16, 90, 0), nodes),
                    _next.Left()
                )
                .Gap(2)
                .Padding(20, 8)
        );
    }

    /// <summary>The first level of the row of nodes that holds a level: a whole number of rows from 0, held back one row at the top.</summary>
    public static int RowStart(int level, bool owned)
    {
        // Five nodes leave four gaps of five levels, so a row spans 20 levels and its last node is
        // the next row's first. Level 37 gives 37 / 20 = 1 row and a start of 20, with nodes from
        // 20 to 40; level 40 starts at 40.
        int span = NODE_STEP * NODES - NODE_STEP;
        if (!owned)
            return 0;
        int rows = level / span;
        // Level 100 would open a row at 100; one row back it starts at 80 and ends on 100.
        if (level > HIGH_LEVEL)
            rows--;
        return rows * span;
    }

    public override void UpdateUI()
    {
        int level = ShownLevel;
        _next.Text =
            PetBonusText.NextAbove(_table, level) is { } next && !_isMax
                ? Tr("pet_bonus_at", next.UpgradedLevel, PetBonusText.Describe(next, colourValue: true))
                : Tr("max_level");
        int start = RowStart(level, !IsPreview);
        for (int i = 0; i < NODES; i++)
        {
            int at = start + NODE_STEP * i;
            _nodes[i].Level.Text = $"{at}";
            _nodes[i].Visited.Active = level >= at;
        }
        int span = NODE_STEP * NODES - NODE_STEP;
        _bar.Caption.Text = "";
        // The cast keeps the fraction that integer division would drop. The clamp matters above
        // 100: level 110 starts at 80, and 30 / 20 is held at a full bar.
        _bar.FillTo(Math.Clamp((level - start) / (float)span, 0, 1), BAR_SECONDS);
    }

    protected override void Init()
    {
        _table = DataManager.Config.GetPetUpgradeLevelBonusItem(Rarity);
        // The preview test comes first, so Record is not read there. A null or empty table counts
        // as not at the maximum.
        _isMax = !IsPreview && _table is { Length: > 0 } && Record!.Level == _table[^1].UpgradedLevel;
    }

    private void OpenAll() =>
        ScreenNavigator.Open(ModalId.PET_LEVEL_BONUS_INFO, new PetLevelBonusInfoModalData(ShownLevel, Rarity));
}
