namespace Wildmarch.Screens.Common;

/// <summary>
/// The button that every quest cell ends with: go while the quest runs, claim once it is done, and a tick in its place
/// once claimed, which dims the whole cell. A go that leads nowhere, a login's or a quest whose place is still shut,
/// looks unable; its tap still says what the quest asks, or why not yet.
/// </summary>
public sealed class QuestActionButton : Widget
{
    private const float CLAIMED_OPACITY = 0.6f;

    private readonly RedDot _dot = Kit.RedDot();
    private readonly Widget _done = Kit.Icon(Icons.Check, 72).Hidden();

    public QuestActionButton(Action onClick)
    {
        Button = Kit.NeutralButton("go").Small().OnPurchase(onClick);
        Button.Add(_dot);
        this.Width(200).With(Button, _done.Centered());
    }

    public KitButton Button { get; }

    /// <summary>Shows the quest's state on the button and on its cell.</summary>
    public void Show(Widget cell, UserQuestData quest, QuestConfigItem row)
    {
        _dot.Active = quest is { HasCompleted: true, HasClaimed: false };
        Button.Active = !quest.HasClaimed;
        _done.Active = quest.HasClaimed;
        cell.Opacity = quest.HasClaimed ? CLAIMED_OPACITY : 1;
        if (quest.HasClaimed)
            return;
        (Button.Text, Button.Palette) = quest.HasCompleted ? (Tr("claim"), Theme.Green) : (Tr("go"), Theme.Blue);
        Button.CanAct = quest.HasCompleted || QuestRoutes.CanGo(row);
        Button.Name = quest.HasCompleted ? "claim_quest" : "go";
    }

    /// <summary>What a quest asks, with the heroes that its conditions name.</summary>
    public static string Describe(UserQuestData quest, QuestConfigItem row) =>
        $"{LocalizationUtils.GetQuestDescription(row.QuestType, quest.Required)} {LocalizationUtils.GetQuestConditionDescription(quest.ConditionIds, QuestConditionType.Hero)}".TrimEnd();
}
