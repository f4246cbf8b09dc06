namespace Wildmarch.Screens.Quests;

/// <summary>One chest of a quest track: its first reward, the points it needs, and a tick once claimed.</summary>
public sealed class QuestMilestoneElement : Column
{
    private readonly ReturnResourcesObj _reward = new(Theme.SmallCellSize);
    private readonly Label _requirement = Kit.Text(size: Theme.SmallText);
    private readonly Widget _box;

    public QuestMilestoneElement()
    {
        _box = Stack(_reward.Centered()).Size(136).Padding(8);
        this.Gap(4).With(_box, _requirement).AlignItems(Align.Center);
    }

    public void Init(QuestMilestoneConfigItem row, UserQuestMilestoneData record)
    {
        _requirement.Text = Amounts.Short(row.Required);
        if (QuestMilestones.RewardsOf(row) is [var first, ..])
            _reward.Init(first);
        _reward.SetStatusResource(record.HasClaimed);
        _reward.SetNotiResource(record is { HasCompleted: true, HasClaimed: false });
        var palette = record.HasClaimed || record.HasCompleted ? Theme.Yellow : Theme.Grey;
        _box.Background = palette.Flat with { Radius = Theme.Radius };
    }
}
