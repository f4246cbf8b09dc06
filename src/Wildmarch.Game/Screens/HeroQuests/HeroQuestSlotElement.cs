/*
 * Draws one quest slot as one of two panels: the quest, or what would unlock the slot. Init reads
 * the slot from the local data and passes it to ShowQuest, which picks the buttons by the quest's
 * state, or to ShowLocked. The element holds no copy of the quest, only its index and a few flags
 * that the board sorts by, so a change shows after ReInit. Assigning and speeding up go back to
 * the board through callbacks, while claiming, keeping and buying the pass are handled here. Init
 * must come first, as the buttons find their quest by SlotIndex.
 */
using System.Globalization;
using Wildmarch.Screens.Passes;

namespace Wildmarch.Screens.HeroQuests;

/// <summary>
/// One slot of the board: a quest waiting for a hero, running, or ready to claim; or what keeps the slot locked.
/// Every button reads the slot afresh, and does nothing when the quest has moved on.
/// </summary>
public sealed class HeroQuestSlotElement : Widget
{
    private readonly ItemFrame _hero = new(RarityType.Common, 150);
    private readonly Label _name = Kit.Body(size: 38).Left();
    private readonly Label _rarity = Kit.Badge("");
    private readonly Label _description = Kit.Paragraph(size: 30).Left();
    private readonly ResourceContainer _rewards = ResourceContainer.Strip(100);
    private readonly ProgressBar _progress = Kit.Bar(Theme.Blue);
    private readonly TimeRemainElement _countdown = new(Theme.Printed with { Size = 30 });
    private readonly Column _progressHolder;
    private readonly KitButton _assign;
    private readonly RedDot _assignDot = Kit.RedDot();
    private readonly KitButton _speedUp;
    private readonly KitButton _claim;
    private readonly PerfectButton _lockReroll;
    private readonly Image _lockRerollImage = new(Icons.Lock);
    private readonly Label _lockRerollWord = Kit.Body();
    private readonly Column _quest;
    private readonly Row _locked;
    private readonly Label _lockedText = Kit.Paragraph(size: 32).Left();
    private readonly KitButton _buyPass;
    private readonly Action<HeroQuestSlotElement> _onAssign;
    private readonly Action<HeroQuestSlotElement> _onSpeedUp;
    private readonly Action _onShown;

    /// <param name="onShown">Each time the slot is shown anew, which may be because it has just opened.</param>
    public HeroQuestSlotElement(
        Action<HeroQuestSlotElement> onAssign,
        Action<HeroQuestSlotElement> onSpeedUp,
        Action onShown
    )
    {
        (_onAssign, _onSpeedUp, _onShown) = (onAssign, onSpeedUp, onShown);
        _assign = Kit.PrimaryButton("hero_quest_assign", OnClickAssignHero).Small().With(_assignDot);
        _speedUp = Kit.NeutralButton("speed_up", OnClickSpeedUp).Small().WithIcon(HeroQuestsArt.Ticket);
        _claim = Kit.ConfirmButton("claim").OnPurchase(OnClickClaim).Small();
        _buyPass = Kit.PrimaryButton("hero_quest_get_pass", OnClickBuyPass).Small();
        _lockReroll = Kit.Tappable(_lockRerollImage.Size(60), OnClickLockReroll)
            .Size(Theme.ControlSize)
            .Padding(14)
            .Background(Theme.Chrome.RaisedSmall);
        _progressHolder = Column(_progress.Height(40), _countdown.Left()).Gap(4);
        _quest = Column(
                Row(_hero, Column(Row(_name.Grow(), _rarity).Gap(12), _description).Gap(6).Grow()).Gap(20),
                Row(_rewards, Spacer(), _lockRerollWord, _lockReroll).Gap(16),
                _progressHolder,
                Row(Spacer(), _assign, _speedUp, _claim).Gap(16)
            )
            .Gap(12);
        _locked = Row(Kit.Icon(Icons.Lock, 90), _lockedText.Grow(), _buyPass).Gap(20).MinHeight(150);
        this.Padding(20).Background(Theme.Card).With(_quest, _locked);
    }

    /// <summary>
    /// Stays -1, which is no slot's index, until Init runs.
    /// </summary>
    public int SlotIndex { get; private set; } = -1;

    public bool IsUnlocked { get; private set; }

    public bool HasQuest { get; private set; }

    public bool PremiumUnlockedRequired { get; private set; }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Looked up at each use, so a button acts on the quest's present state and not on the one last
    /// drawn.
    /// </summary>
    private UserHeroQuestData? Quest => Local.GetHeroQuestOnSlot(SlotIndex);

    public void Init(int slotIndex)
    {
        SlotIndex = slotIndex;
        Name = $"hero_quest_slot_{slotIndex}";
        var record = Local.GetHeroQuestSlotData(slotIndex);
        IsUnlocked = Local.IsHeroQuestSlotUnlocked(slotIndex, out var row);
        // False when the unlock check yields no row. The board puts a slot with this flag above
        // the others, even above those with a quest.
        PremiumUnlockedRequired = row?.UnlockRequiredType == HeroQuestSlotUnlockRequiredType.ActivePremiumSeasonPass;
        HasQuest = false;
        // Dealing comes before the quest is looked up, so a quest it places in the slot shows at
        // once.
        HeroQuestBoard.Deal(slotIndex);
        // The panel is chosen by whether a quest is found, not by IsUnlocked.
        if (Local.GetHeroQuestOnSlot(slotIndex) is { } quest)
        {
            HasQuest = true;
            ShowQuest(quest, record);
        }
        else
            ShowLocked(row);
        Active = true;
        // Comes last, so the board's callback runs once the flags and the panel are up to date.
        _onShown();
    }

    /// <summary>
    /// The board calls this when a message names the slot. It goes through the whole of Init, so it
    /// also deals and calls _onShown again.
    /// </summary>
    public void ReInit() => Init(SlotIndex);

    private void ShowQuest(UserHeroQuestData quest, UserHeroQuestSlotData record)
    {
        var row = DataManager.Config.GetHeroQuestConfigItem(quest.QuestId);
        (_quest.Active, _locked.Active) = (true, false);
        _name.Text = HeroQuestLook.NameOf(row);
        _name.Color = HeroQuestLook.BandOf(row.QuestRarity).Shade;
        _description.Text = HeroQuestLook.DescriptionOf(row);
        _rarity.Text = ResourceLook.NameOf(row.QuestRarity);
        _rarity.Background = HeroQuestLook.BadgeOf(row.QuestRarity);
        _rewards.Init(quest.Rewards);
        ShowLockReroll(record.IsLockedReroll);
        _lockReroll.Name = $"hero_quest_lock_{SlotIndex}";
        // A countdown left from an earlier showing would go on ticking and move the bar by the old
        // quest's numbers.
        _countdown.Cancel();
        // All the parts that depend on state are hidden first, so each case below needs to turn on
        // only its own.
        _assign.Active =
            _lockReroll.Active =
            _lockRerollWord.Active =
            _speedUp.Active =
            _claim.Active =
            _progressHolder.Active =
                false;
        bool hasHero = quest.State != HeroQuestState.None;
        // A waiting quest shows its own picture and rarity; once a hero is sent, the hero's take
        // their place, with Common for a hero missing from the config.
        _hero.Rarity = hasHero
            ? DataManager.Config.GetHeroFragmentItem(quest.HeroId)?.RarityType ?? RarityType.Common
            : row.QuestRarity;
        _hero.Icon.Sprite = hasHero
            ? SpriteAssetsLoader.GetHeroIcon(quest.HeroId)
            : Sprites.Get(HeroQuestsArt.PictureOf(row));
        switch (quest.State)
        {
            case HeroQuestState.None:
                _assign.Active = _lockReroll.Active = _lockRerollWord.Active = true;
                _assign.Name = $"hero_quest_assign_{SlotIndex}";
                _assignDot.Active = Local.AnyHeroCanAssignHeroQuest();
                break;
            case HeroQuestState.Processing:
                _speedUp.Active = _progressHolder.Active = true;
                _speedUp.Name = $"speed_up_{SlotIndex}";
                ShowRunning(quest);
                break;
            // Any state other than None and Processing is drawn as ready to claim, so a newly
            // added state needs its own case.
            default:
                _claim.Active = _progressHolder.Active = true;
                _claim.Name = $"hero_quest_claim_{SlotIndex}";
                _progress.Set(1, Percent(1));
                _countdown.SetText(Tr("completed"), Theme.GoodInk);
                break;
        }
    }

    private void ShowRunning(UserHeroQuestData quest)
    {
        // At least 1, since the share below divides by it: a time of 0 with nothing remaining
        // gives 1 / 1, a full bar.
        long total = Math.Max(1, DataManager.Config.GetTimeToCompletedHeroQuest(quest.QuestId, quest.HeroId));
        long remaining = Local.GetHeroQuestRemainTimeProcessing(SlotIndex);
        // Draws the share for the present second, then takes that second off, so the calls must
        // come once a second for the bar to keep pace with the clock.
        void Tick()
        {
            // The cast comes before the division, which in whole numbers would give 0 until the
            // end. With 3600 in total and 900 remaining, 2700 / 3600 gives 0.75, shown as 75%.
            float done = Math.Clamp((float)(total - remaining) / total, 0, 1);
            _progress.Set(done, Percent(done));
            remaining--;
        }
        Tick();
        // The first Tick has already taken a second off, and the 1 puts it back: 900 remaining has
        // become 899, and the countdown still ends 900 seconds from now.
        _countdown.SetTimeRemain(TimeManager.NowInSeconds + remaining + 1, onTickCallback: Tick);
    }

    // Whole percents, rounded down so that only a finished errand reads 100%, written as the other bars write them.
    private static string Percent(float share) =>
        MathF.Floor(share * 100 + 0.001f).ToString("0", CultureInfo.InvariantCulture) + "%";

    private void ShowLocked(HeroQuestSlotConfigItem? row)
    {
        (_quest.Active, _locked.Active) = (false, true);
        // Hidden first, as only the pass case offers the button.
        _buyPass.Active = false;
        switch (row?.UnlockRequiredType)
        {
            case HeroQuestSlotUnlockRequiredType.ActivePremiumSeasonPass:
                _lockedText.Text = Tr("hero_quest_unlock_active_premium_pass_required");
                _buyPass.Active = true;
                _buyPass.Name = $"hero_quest_get_pass_{SlotIndex}";
                break;
            case HeroQuestSlotUnlockRequiredType.NumberHero:
                _lockedText.Text = Tr(
                    "hero_quest_unlock_number_hero_required",
                    Local.UnlockedHeroCount,
                    row.UnlockRequiredValue
                );
                break;
            // Also taken when there is no row, which leaves the lock without words.
            default:
                _lockedText.Text = "";
                break;
        }
    }

    private void OnClickAssignHero()
    {
        if (Quest is { State: HeroQuestState.None })
            _onAssign(this);
    }

    private void OnClickLockReroll()
    {
        // Keeping matters only while the quest waits, so a tap after a hero has been sent changes
        // nothing.
        if (Quest is not { State: HeroQuestState.None })
            return;
        HeroQuestBoard.ToggleLock(SlotIndex);
        // Read back from the slot's record instead of flipping the picture, so the padlock shows
        // what was stored.
        ShowLockReroll(Local.GetHeroQuestSlotData(SlotIndex).IsLockedReroll);
    }

    // The padlock says in a word what it does: a waiting quest may be kept through redraws, and a kept one says so.
    private void ShowLockReroll(bool kept)
    {
        _lockRerollImage.SetSprite(kept ? Icons.Lock : HeroQuestsArt.Unlocked);
        _lockRerollWord.Text = Tr(kept ? "hero_quest_kept" : "hero_quest_keep");
    }

    private void OnClickSpeedUp()
    {
        if (Quest is { State: HeroQuestState.Processing })
            _onSpeedUp(this);
    }

    private void OnClickClaim()
    {
        // The pattern needs at least one reward, so a null or empty answer from Claim opens no
        // popup.
        if (HeroQuestBoard.Claim(SlotIndex) is [_, ..] rewards)
            ToastManager.Instance.ShowPopupRewardCommon(rewards);
    }

    /// <summary>Offers the season pass's premium lane; once it is bought, the slot opens as the window closes.</summary>
    private void OnClickBuyPass()
    {
        // The slot may have opened since it was drawn, and then there is no pass to offer for it.
        if (Local.IsHeroQuestSlotUnlocked(SlotIndex, out _))
            return;
        ScreenNavigator.Open(
            ModalId.SEASON_PASS_ACTIVE_PACK_MODAL,
            new PassPremiumModalData(Tr("season_pass_title", SeasonPassUtil.Instance.CurrentSeason() + 1), ReInit)
        );
    }
}
