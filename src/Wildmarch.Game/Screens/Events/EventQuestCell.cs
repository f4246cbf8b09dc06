/*
 * Shows one quest as a list row whose single button either claims it or goes to it. The
 * constructor builds the widgets and keeps the two callbacks; Show fills the widgets and stores
 * the quest and row that OnClick reads later, so a click before the first Show does nothing. The
 * cell changes no quest itself: it hands the quest and itself to the claim callback, and the
 * claimed look comes only with another Show.
 */
namespace Wildmarch.Screens.Events;

/// <summary>An event quest: what it asks, how far it has come, what it gives, and go, claim or claimed.</summary>
public sealed class EventQuestCell : Widget
{
    private const float REWARD_CELL = 110;

    private readonly Label _description = Kit.Body().Left().Wrapped();
    private readonly ProgressBar _bar = Kit.Bar();
    private readonly Row _rewards = Row().Gap(8);
    private readonly KitButton _button;
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Widget _done = Kit.Icon(Icons.Check, 72).Hidden();
    private readonly Action<UserQuestData, EventQuestCell> _onClaim;
    private readonly Action<QuestConfigItem> _onGo;
    private UserQuestData? _quest;
    private QuestConfigItem? _row;

    public EventQuestCell(Action<UserQuestData, EventQuestCell> onClaim, Action<QuestConfigItem> onGo)
    {
        (_onClaim, _onGo) = (onClaim, onGo);
        _button = Kit.NeutralButton("go").Small().OnPurchase(OnClick);
        _button.Add(_dot);
        Add(
            Kit.ListRow(
                null,
                Column(_description, _bar.Height(40), ScrollSideways(_rewards).Height(REWARD_CELL)).Gap(10),
                Stack(_button, _done.Centered()).Width(200)
            )
        );
    }

    public Widget Button => _button;

    public void Show(UserQuestData quest, QuestConfigItem row)
    {
        (_quest, _row) = (quest, row);
        Name = $"quest_{row.Id}";
        _bar.Set(quest.Value, quest.Required);
        _bar.Caption.Text = $"{Amounts.Short(quest.Value)}/{Amounts.Short(quest.Required)}";
        // The condition text follows a joining space; when it is empty, TrimEnd drops that space.
        _description.Text =
            $"{LocalizationUtils.GetQuestDescription(row.QuestType, quest.Required)} {LocalizationUtils.GetQuestConditionDescription(quest.ConditionIds, QuestConditionType.Hero)}".TrimEnd();
        _rewards.ShowItems(
            row.GainResourceData,
            () => new ReturnResourcesObj(REWARD_CELL),
            (cell, reward) =>
            {
                cell.Init(reward);
                cell.SetStatusResource(quest.HasClaimed);
            }
        );
        // A quest at 3/5 shows the button without a dot, a completed one adds the dot, and a
        // claimed one swaps the button for the check mark.
        _dot.Active = quest is { HasCompleted: true, HasClaimed: false };
        _button.Active = !quest.HasClaimed;
        _done.Active = quest.HasClaimed;
        Opacity = quest.HasClaimed ? 0.6f : 1;
        // A claimed quest's button is hidden, so its old text, palette and name may stay; the next
        // Show with an unclaimed quest sets all three.
        if (quest.HasClaimed)
            return;
        (_button.Text, _button.Palette) = quest.HasCompleted ? (Tr("claim"), Theme.Green) : (Tr("go"), Theme.Blue);
        _button.Name = quest.HasCompleted ? "claim_quest" : "go";
    }

    private void OnClick()
    {
        if (_quest is not { HasClaimed: false } quest || _row is not { } row)
            return;
        if (quest.HasCompleted)
            _onClaim(quest, this);
        else
            _onGo(row);
    }
}
