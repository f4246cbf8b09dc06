namespace Wildmarch.Screens.HeroQuests;

/// <summary>
/// The board of hero quests: a slot for each quest, heroes sent on them, sped up with tickets and claimed, and the
/// waiting quests redrawn for an advert or a price, save those locked.
/// </summary>
[Template(ModalId.HeroQuestModal)]
public sealed class HeroQuestModal : Modal<ModalData>
{
    private const long SECONDS_PER_DAY = 86_400;

    private readonly Label _slotText = Kit.Body().Left();
    private readonly TimeRemainElement _remainTimeAutoReroll = new(Theme.Printed with { Size = 30 });
    private readonly Column _slots = Column().Gap(16);
    private readonly KitButton _rerollByAds;
    private readonly KitButton _rerollByResource;
    private readonly ResourceElementRequire _rerollPrice = new(34);

    // Under a redraw that can't act for want of a quest to redraw, what would give it one.
    private readonly Label _nothingToRedraw = Kit.Caption(Tr("can_not_reroll_description")).Wrapped().Centered();
    private readonly List<HeroQuestSlotElement> _slotElements = [];

    public HeroQuestModal()
    {
        _rerollByAds = Kit.AdButton("reroll").OnPurchase(OnClickRerollByAds).Named("reroll_by_ads");
        _rerollByResource = Kit.NeutralButton("reroll").WithDetail(_rerollPrice).Named("reroll_by_resource");
        // With every open quest under way or locked there is nothing to redraw, and a price short can't pay; a tap
        // still says which.
        _rerollByAds.CanActWhen = () => Local.AnySlotCanRerollHeroQuest();
        _rerollByResource.CanActWhen = () => HeroQuestBoard.CanRerollByPaying() == HeroQuestRerollResult.Rerolled;
    }

    private static LocalDataManager Local => DataManager.Local;

    protected override Widget Build() =>
        Kit.Window(
                "hero_quest_title",
                Row(
                        Kit.Icon(HeroQuestsArt.Board, 80),
                        Column(_slotText, Row(Kit.Icon(Icons.Clock, 40), _remainTimeAutoReroll).Gap(8)).Gap(4).Grow(),
                        Kit.InfoButton(OnClickInfo)
                    )
                    .Gap(16),
                Scroll(_slots).Grow(),
                Row(_rerollByAds, _rerollByResource).Justify(Align.Center),
                _nothingToRedraw.Named("reroll_nothing_hint")
            )
            .Tall(Theme.WindowMaxHeight);

    protected override void Initialize(ModalData data)
    {
        ShowSlotCount();
        long now = TimeManager.NowInSeconds;
        _remainTimeAutoReroll.FormatKey = "hero_quest_free_reroll_in";
        _remainTimeAutoReroll.SetTimeRemain(now - now % SECONDS_PER_DAY + SECONDS_PER_DAY);
        InitSlotElements();
        CheckRerollButton();
        Subscribe<HeroQuestSlotMessage>(message =>
            _slotElements.Find(slot => slot.Active && slot.SlotIndex == message.SlotIndex)?.ReInit()
        );
    }

    // Looked at every frame, as the redraw's look is: a lock flipped or a quest claimed changes it.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        _nothingToRedraw.Active = !Local.AnySlotCanRerollHeroQuest();
    }

    /// <summary>
    /// The slots open to the player out of all; a slot shown anew may have just opened, as the premium one does when
    /// the pass is bought from its Get Pass.
    /// </summary>
    private void ShowSlotCount() =>
        _slotText.Text = Tr(
            "hero_quest_slots",
            Tr("slot"),
            Local.GetHeroQuestSlotUnlockedCount(),
            DataManager.Config.GetHeroQuestMaxSlot()
        );

    /// <summary>Quests first, locked slots before open ones among the rest, and the premium slot at the top.</summary>
    private void InitSlotElements()
    {
        int total = DataManager.Config.GetHeroQuestMaxSlot();
        while (_slotElements.Count < total)
            _slotElements.Add(_slots.Add(new HeroQuestSlotElement(OpenAssign, OpenSpeedUp, ShowSlotCount)));
        for (int slot = 0; slot < _slotElements.Count; slot++)
        {
            _slotElements[slot].Active = false;
            if (slot < total)
                _slotElements[slot].Init(slot);
        }
        // Ordered in a loop: a query's sorters over the flags were compiled in the frame that opens the board.
        var ordered = new List<HeroQuestSlotElement>(_slotElements.Count);
        foreach (var slot in _slotElements)
        {
            if (!slot.Active)
                continue;
            var at = ordered.Count;
            while (at > 0 && ComesBefore(slot, ordered[at - 1]))
                at--;
            ordered.Insert(at, slot);
        }
        foreach (var slot in ordered)
            slot.SiblingIndex = int.MaxValue;
    }

    private static bool ComesBefore(HeroQuestSlotElement slot, HeroQuestSlotElement other) =>
        slot.PremiumUnlockedRequired != other.PremiumUnlockedRequired ? slot.PremiumUnlockedRequired
        : slot.HasQuest != other.HasQuest ? slot.HasQuest
        : slot.IsUnlocked != other.IsUnlocked ? !slot.IsUnlocked
        : slot.SlotIndex < other.SlotIndex;

    private void CheckRerollButton()
    {
        bool byAds = Local.CanRerollHeroQuestByAds();
        _rerollByAds.Active = byAds;
        _rerollByResource.Active = !byAds;
        _rerollByAds.Text = $"{Tr("reroll")} {HeroQuestBoard.AdRerollsLeft}/{HeroQuestBoard.AdRerollsPerDay}";
        _rerollByResource.SetListener(null);
        if (!byAds && HeroQuestBoard.RerollPrice is { } price)
        {
            _rerollPrice.LoadResource(price);
            _rerollByResource.OnPurchase(OnClickRerollByResource);
        }
    }

    private void OnClickRerollByAds()
    {
        if (!Local.AnySlotCanRerollHeroQuest())
        {
            ToastManager.ShowKey("can_not_reroll_description");
            return;
        }
        if (!Local.CanRerollHeroQuestByAds())
            return;
        if (Local.HasApplySkipAds)
            Confirm(WatchAd);
        else
            WatchAd();
    }

    private void WatchAd() =>
        AdsHelper.ShowAdsWithInPopup(
            "hero_quest_reroll",
            EarnSource.HeroQuestReroll,
            null,
            () =>
            {
                HeroQuestBoard.RerollByAd();
                AfterReroll();
            }
        );

    private void OnClickRerollByResource()
    {
        switch (HeroQuestBoard.CanRerollByPaying())
        {
            case HeroQuestRerollResult.NothingToReroll:
                ToastManager.ShowKey("can_not_reroll_description");
                break;
            case HeroQuestRerollResult.Lacking:
                Shortfall.Toast(HeroQuestBoard.RerollPrice is { } price ? [price] : []);
                break;
            default:
                Confirm(() =>
                {
                    if (HeroQuestBoard.RerollByPaying() == HeroQuestRerollResult.Rerolled)
                        AfterReroll();
                });
                break;
        }
    }

    private void AfterReroll()
    {
        AudioController.Play(AudioConstants.GACHA_REFRESH);
        InitSlotElements();
        CheckRerollButton();
    }

    private static void Confirm(Action then) =>
        ToastManager
            .Instance.ShowPopupNotification(
                Tr("warning_reroll_hero_quest"),
                firstOption: new(Tr("confirm"), then),
                secondOption: new(Tr("cancel"), null)
            )
            .Forget();

    private void OpenAssign(HeroQuestSlotElement slot)
    {
        if (Local.GetHeroQuestOnSlot(slot.SlotIndex) is not { State: HeroQuestState.None } quest)
            return;
        ScreenNavigator.Open(
            ModalId.ASSIGN_HERO_MODAL,
            new AssignHeroModalData(quest, heroId => HeroQuestBoard.Assign(slot.SlotIndex, heroId))
        );
    }

    private void OpenSpeedUp(HeroQuestSlotElement slot)
    {
        if (Local.GetResource(ResourceType.HeroQuestSpeedUpTicket) < 1)
        {
            Shortfall.Toast(ResourceType.HeroQuestSpeedUpTicket);
            return;
        }
        long most = HeroQuestBoard.SpeedUpMaximum(slot.SlotIndex);
        if (most < 1)
            return;
        int perTicket = HeroQuestBoard.SecondsPerTicket;
        ScreenNavigator.Open(
            ModalId.POPUP_SELECT_QUANTITY,
            new PopupSelectQuantityModalData(
                "speed_up",
                "speed_up",
                ResourceType.HeroQuestSpeedUpTicket,
                most,
                count => Tr("can_speed_up", HeroQuestLook.Duration(count * perTicket)),
                count => HeroQuestBoard.SpeedUp(slot.SlotIndex, count)
            )
        );
    }

    private static void OnClickInfo() => BigTextInfoCommonModal.Show("hero_quest_title", "hero_quest_instruction");
}
