namespace Wildmarch.Screens.Quests;

/// <summary>A festival quest: what it asks, how far it has come, what it gives, and go, claim or claimed.</summary>
public sealed class FestivalQuestElement : Widget
{
    private readonly Label _description = Kit.Body().Left().Wrapped();
    private readonly Label _where = Kit.Caption().Left().Wrapped().Named("quest_where");
    private readonly ProgressBar _bar = Kit.Bar();
    private readonly Row _rewards = Row().Gap(8);
    private readonly QuestActionButton _action;
    private readonly Action<UserQuestData, FestivalQuestElement> _onClaim;
    private readonly Action<QuestConfigItem> _onGo;
    private UserQuestData? _quest;
    private QuestConfigItem? _row;
    private int _day;

    public FestivalQuestElement(Action<UserQuestData, FestivalQuestElement> onClaim, Action<QuestConfigItem> onGo)
    {
        (_onClaim, _onGo) = (onClaim, onGo);
        _action = new QuestActionButton(OnClick);
        Add(
            Kit.ListRow(null, Column(_description, _where, _bar.Height(40), ScrollSideways(_rewards)).Gap(10), _action)
        );
    }

    public void SetData(int day, UserQuestData quest, QuestConfigItem row)
    {
        (_day, _quest, _row) = (day, quest, row);
        _bar.Set(quest.Value, quest.Required);
        _description.Text = Describe(day, quest, row);
        QuestWhere.Show(_where, row);
        _rewards.ShowItems(
            row.GainResourceData,
            () => new ReturnResourcesObj(100),
            (cell, reward) => cell.Init(reward)
        );
        _action.Show(this, quest, row);
    }

    /// <summary>
    /// Sends a claimed quest's stand-in sliding off from this cell, which the list has meanwhile given to another,
    /// drawn within the list.
    /// </summary>
    public void PlayClaimVFX(Widget list)
    {
        if (_quest is not { } quest || _row is not { } row)
            return;
        var standIn = new FestivalQuestElement(static (_, _) => { }, static _ => { });
        standIn.SetData(_day, quest, row);
        QuestClaimSlide.Play(this, standIn, grows: false, list);
    }

    /// <summary>
    /// What the quest asks. A day gone by can't be logged in to today, and its login counted from the week's start, as
    /// every festival quest does, so it says that.
    /// </summary>
    public static string Describe(int day, UserQuestData quest, QuestConfigItem row) =>
        row.QuestType == GameActionType.Login && quest.Required == 1 && day < FestivalWeek.CurrentDay
            ? Tr("festival_quest_login_past")
            : QuestActionButton.Describe(quest, row);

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
