using System.Globalization;
using Wildmarch.Screens.Passes;

namespace Wildmarch.Screens.Quests;

/// <summary>
/// One daily quest: what it asks, how far it has come, its points, and go, claim or claimed. A quest that counts only
/// with the season pass's premium track carries a crown that offers the track while it is not bought.
/// </summary>
public sealed class QuestElement : Widget
{
    private readonly Label _description = Kit.Body(size: Theme.NormalText).Left().Wrapped();
    private readonly Label _where = Kit.Caption().Left().Wrapped().Named("quest_where");
    private readonly ProgressBar _bar = Kit.Bar();
    private readonly Label _points = Kit.Text(size: Theme.LargeText);
    private readonly QuestActionButton _action;
    private readonly Widget _reroll;
    private readonly Widget _premium;
    private readonly Widget _smallButtons;
    private readonly Action<UserQuestData, QuestConfigItem, QuestElement> _onClaim;
    private readonly Action<QuestConfigItem> _onGo;
    private readonly Action<UserQuestData>? _onReroll;
    private UserQuestData? _quest;
    private QuestConfigItem? _row;

    /// <param name="onReroll">Swaps a quest in progress for another one after a video; none for a stand-in.</param>
    public QuestElement(
        Action<UserQuestData, QuestConfigItem, QuestElement> onClaim,
        Action<QuestConfigItem> onGo,
        Action<UserQuestData>? onReroll = null
    )
    {
        (_onClaim, _onGo, _onReroll) = (onClaim, onGo, onReroll);
        _action = new QuestActionButton(OnClickClaim);
        _reroll = Kit.IconButton(Icons.Refresh, Reroll, Theme.Green)
            .Named("quest_reroll")
            .Size(SMALL_BUTTON)
            .With(new VideoMark(28).Pin(Anchor.BottomRight, -4, -4));
        _premium = Kit.IconButton(Icons.Crown, OpenSeasonPassPremiumPack, Theme.Yellow)
            .Named("quest_premium")
            .Size(SMALL_BUTTON)
            .Hidden();
        // Go is drawn wider than the place it is given, over the ground on both its sides: the small buttons keep
        // their gap from the button itself.
        var goOverhang = Math.Max(0, (_action.Button.MinSize.X - (_action.Width ?? 0)) / 2);
        _smallButtons = Column(_premium, _reroll).Gap(8).Margin(0, 0, goOverhang, 0).Hidden();
        var reward = Stack(
                Column(Kit.Icon(ResourceLook.IconOf(new ResourceData(ResourceType.QuestPointDaily, 0, 1)), 72), _points)
                    .Gap(-6)
            )
            .Width(REWARD_WIDTH);
        Add(
            Kit.ListRow(
                reward,
                Column(_description, _where, _bar.Height(40)).Gap(10),
                // The crown and the swap stand one over the other beside Go, in a place that every row keeps, so
                // that the words have room for two lines and every bar is as wide as the others.
                Row(_smallButtons, _action)
                    .Gap(SMALL_GAP)
                    .Justify(Align.End)
                    .Width(SMALL_BUTTON + SMALL_GAP + goOverhang + (_action.Width ?? 0))
            )
        );
    }

    private const float SMALL_BUTTON = 64;

    // The points' column gives up what Go's overhang takes, so that the words keep their width.
    private const float REWARD_WIDTH = 120;
    private const float SMALL_GAP = 12;

    /// <summary>Where the quest's points fly from.</summary>
    public Widget RewardText => _points;

    public void SetData(UserQuestData quest, QuestConfigItem row)
    {
        (_quest, _row) = (quest, row);
        _bar.Set(quest.Value, quest.Required);
        _bar.Caption.Text = $"({Amounts.Short(quest.Value)}/{Amounts.Short(quest.Required)})";
        _description.Text = QuestActionButton.Describe(quest, row);
        QuestWhere.Show(_where, row);
        _points.Text = row.QuestPoint.ToString(CultureInfo.InvariantCulture);
        _action.Show(this, quest, row);
        _reroll.Active = _onReroll is not null && quest is { HasCompleted: false, HasClaimed: false };
        CheckActivePremium();
    }

    /// <summary>The crown shows on a premium quest until the premium track is bought.</summary>
    public void CheckActivePremium()
    {
        _premium.Active = _quest is { IsPremium: true } && !DataManager.Local.IsActivePremiumSeasonPass;
        _smallButtons.Active = _premium.Active || _reroll.Active;
    }

    /// <summary>Offers the season pass's premium track; closing that window looks at the track again.</summary>
    private void OpenSeasonPassPremiumPack()
    {
        if (DataManager.Local.IsActivePremiumSeasonPass)
            return;
        if (!FeatureUnlockChecker.IsSeasonPassActive())
        {
            ToastManager.ShowKey("season_pass_not_available");
            return;
        }
        ScreenNavigator.Open(
            ModalId.SEASON_PASS_ACTIVE_PACK_MODAL,
            new PassPremiumModalData(
                Tr("season_pass_title", SeasonPassUtil.Instance.CurrentSeason() + 1),
                CheckActivePremium
            )
        );
    }

    /// <summary>Sends a claimed quest's stand-in off from this cell, which stays behind, ticked, drawn within the list.</summary>
    public void PlayClaimVFX(Widget list)
    {
        if (_quest is not { } quest || _row is not { } row)
            return;
        var standIn = new QuestElement(static (_, _, _) => { }, static _ => { });
        standIn.SetData(quest, row);
        QuestClaimSlide.Play(this, standIn, grows: true, list);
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

    private void Reroll()
    {
        if (_quest is { HasCompleted: false, HasClaimed: false } quest)
            _onReroll?.Invoke(quest);
    }
}
