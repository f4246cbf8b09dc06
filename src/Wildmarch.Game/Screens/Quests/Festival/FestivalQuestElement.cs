namespace Wildmarch.Screens.Quests;

/// <summary>A festival quest: what it asks, how far it has come, what it gives, and go, claim or claimed.</summary>
public sealed class FestivalQuestElement : Widget
{
    private readonly Label _description = Kit.Body().Left().Wrapped();
    private readonly ProgressBar _bar = Kit.Bar();
    private readonly Row _rewards = Row().Gap(8);
    private readonly QuestActionButton _action;
    private readonly Action<UserQuestData, FestivalQuestElement> _onClaim;
    private readonly Action<QuestConfigItem> _onGo;
    private UserQuestData? _quest;
    private QuestConfigItem? _row;

    public FestivalQuestElement(Action<UserQuestData, FestivalQuestElement> onClaim, Action<QuestConfigItem> onGo)
    {
        (_onClaim, _onGo) = (onClaim, onGo);
        _action = new QuestActionButton(OnClick);
        Add(Kit.ListRow(null, Column(_description, _bar.Height(40), ScrollSideways(_rewards)).Gap(10), _action));
    }

    public void SetData(UserQuestData quest, QuestConfigItem row)
    {
        (_quest, _row) = (quest, row);
        _bar.Set(quest.Value, quest.Required);
        _description.Text = QuestActionButton.Describe(quest, row);
        _rewards.ShowItems(
            row.GainResourceData,
            () => new ReturnResourcesObj(100),
            (cell, reward) => cell.Init(reward)
        );
        _action.Show(this, quest, row);
    }

    /// <summary>Sends a claimed quest's stand-in sliding off from this cell, which the list has meanwhile given to another.</summary>
    public void PlayClaimVFX()
    {
        if (_quest is not { } quest || _row is not { } row)
            return;
        var standIn = new FestivalQuestElement(static (_, _) => { }, static _ => { });
        standIn.SetData(quest, row);
        QuestClaimSlide.Play(this, standIn, grows: false);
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
