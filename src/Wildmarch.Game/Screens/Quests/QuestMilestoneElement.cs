namespace Wildmarch.Screens.Quests;

/// <summary>One chest of a quest track: its first reward, the points it needs, and a tick once claimed.</summary>
public sealed class QuestMilestoneElement : Column
{
    private const float CELL = 100;
    private const float BOX = CELL + 2 * BOX_PADDING;
    private const float BOX_PADDING = 7;
    private const float GAP = 4;

    /// <summary>A line of small text, as the points below the box take it.</summary>
    private const float POINTS_HEIGHT = 36;

    /// <summary>The box and the points below it, small enough that the quest window's list keeps three rows.</summary>
    public const float HEIGHT = BOX + GAP + POINTS_HEIGHT;

    private readonly ReturnResourcesObj _reward = new(CELL);

    // The cell's own tick stands in its middle, over the figure in its corner: a claimed chest must still say what it
    // paid, so its tick keeps to the corner opposite.
    private readonly Widget _claimed = Stack(new Image(Icons.Check).Anchored(0.04f, 0.04f, 0.5f, 0.5f))
        .Background(Theme.Shadow)
        .Fill()
        .Hidden();
    private readonly Label _requirement = Kit.Text(size: Theme.SmallText);
    private readonly Widget _box;

    public QuestMilestoneElement()
    {
        _reward.Add(_claimed);
        _box = Stack(_reward.Centered()).Size(BOX).Padding(BOX_PADDING);
        this.Gap(GAP).With(_box, _requirement).AlignItems(Align.Center);
    }

    public void Init(QuestMilestoneConfigItem row, UserQuestMilestoneData record)
    {
        _requirement.Text = Amounts.Short(row.Required);
        if (QuestMilestones.FirstShown(row, record) is { } first)
            _reward.Init(first);
        _reward.SetStatusResource(false);
        _claimed.Active = record.HasClaimed;
        _reward.SetNotiResource(record is { HasCompleted: true, HasClaimed: false });
        var palette = record.HasClaimed || record.HasCompleted ? Theme.Yellow : Theme.Grey;
        _box.Background = palette.Flat with { Radius = Theme.Radius };
    }
}
