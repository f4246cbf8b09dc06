using System.Globalization;

namespace Wildmarch.Screens.Quests;

/// <summary>One daily quest: what it asks, how far it has come, its points, and go, claim or claimed.</summary>
public sealed class QuestElement : Widget
{
    private readonly Label _description = Kit.Body(size: Theme.NormalText).Left().Wrapped();
    private readonly ProgressBar _bar = Kit.Bar();
    private readonly Label _points = Kit.Text(size: Theme.LargeText);
    private readonly KitButton _button;
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Widget _done = Kit.Icon(Icons.Check, 72).Hidden();
    private readonly Action<UserQuestData, QuestConfigItem, QuestElement> _onClaim;
    private readonly Action<QuestConfigItem> _onGo;
    private UserQuestData? _quest;
    private QuestConfigItem? _row;

    public QuestElement(Action<UserQuestData, QuestConfigItem, QuestElement> onClaim, Action<QuestConfigItem> onGo)
    {
        (_onClaim, _onGo) = (onClaim, onGo);
        _button = Kit.NeutralButton("go").Small().OnPurchase(OnClickClaim);
        _button.Add(_dot);
        var reward = Stack(
                Column(Kit.Icon(ResourceLook.IconOf(new ResourceData(ResourceType.QuestPointDaily, 0, 1)), 72), _points)
                    .Gap(-6)
            )
            .Width(130);
        Add(
            Kit.ListRow(
                reward,
                Column(_description, _bar.Height(40)).Gap(10),
                Stack(_button, _done.Centered()).Width(200)
            )
        );
    }

    /// <summary>Where the quest's points fly from.</summary>
    public Widget RewardText => _points;

    public void SetData(UserQuestData quest, QuestConfigItem row)
    {
        (_quest, _row) = (quest, row);
        _bar.Set(quest.Value, quest.Required);
        _bar.Caption.Text = $"({Amounts.Short(quest.Value)}/{Amounts.Short(quest.Required)})";
        _description.Text =
            $"{LocalizationUtils.GetQuestDescription(row.QuestType, quest.Required)} {LocalizationUtils.GetQuestConditionDescription(quest.ConditionIds, QuestConditionType.Hero)}".TrimEnd();
        _points.Text = row.QuestPoint.ToString(CultureInfo.InvariantCulture);
        _dot.Active = quest is { HasCompleted: true, HasClaimed: false };
        _button.Active = !quest.HasClaimed;
        _done.Active = quest.HasClaimed;
        Opacity = quest.HasClaimed ? 0.6f : 1;
        if (quest.HasClaimed)
            return;
        (_button.Text, _button.Palette) = quest.HasCompleted ? (Tr("claim"), Theme.Green) : (Tr("go"), Theme.Blue);
        _button.Name = quest.HasCompleted ? "claim_quest" : "go";
    }

    private void OnClickClaim()
    {
        if (_quest is not { } quest || _row is not { } row || quest.HasClaimed)
            return;
        if (quest.HasCompleted)
            _onClaim(quest, row, this);
        else
            _onGo(row);
    }
}
