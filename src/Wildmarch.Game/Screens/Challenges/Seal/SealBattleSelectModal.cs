namespace Wildmarch.Screens.Challenges;

/// <summary>The seal battle's entrance: the boss, the player's record, and the chests for this week's attacks.</summary>
[Template(ModalId.SEAL_BATTLE_SELECT)]
public sealed class SealBattleSelectModal : ModeSelectModal
{
    private readonly TimeRemainElement _weekEnd = new(Theme.Outlined with { Size = Theme.SmallText });
    private ModeStage _stage = null!;
    private ChestTrack _track = null!;

    protected override ResourceData Cost => Config.GetRequiredResourceDataBuyTicketSealBattle();

    protected override Widget Build()
    {
        var record = Kit.Text(Amounts.Short(Local.SealBattleBestDamage), Theme.LargeText).Colored(Theme.Highlight);
        _stage = new ModeStage(ModeLook.Of(ChallengeType.SealBattle), Kit.Ribbon(Tr("seal_battle_boss"))).With(
            Kit.Pill(Kit.Icon(Icons.Swords), Kit.Text(Tr("seal_battle_best_damage")), record)
                .Padding(30, 8)
                .Pin(Anchor.Bottom, 0, -26)
        );
        _track = new(Row(Kit.Text(Tr("seal_battle_week_track")).Left().Grow(), _weekEnd.InPill()), OnClickChest);
        var cards = Kit.MenuButton(HudIcons.Cards, "seal_battle_cards", ShowCards);
        var rates = Kit.MenuButton(
            Icons.Gift,
            "rewards",
            () => ScreenNavigator.Open(ModalId.SEAL_BATTLE_GEM_RATE_MODEL)
        );
        // Without a ticket Fight looks unable, and a tap still says why.
        var fight = PlayButton();
        fight.CanActWhen = () => HasTickets;
        return Kit.Page(
                "seal_battle",
                _stage,
                _track,
                Row(cards, fight, rates).Gap(60).Justify(Align.Center).Margin(0, 16)
            )
            .WithHeader(TicketCounter())
            .WithInfo(() => BigTextInfoCommonModal.Show("seal_battle", "seal_battle_info"))
            .OnClose(OnClickBack);
    }

    protected override void Initialize(ModalData data)
    {
        _weekEnd.SetTimeRemain(ResetTimes.NextWeek);
        _stage.ShowBoss(Constant.DEFAULT_SEAL_BATTLE_BOSS);
        DisplayWeekReward();
    }

    protected override void StartBattle()
    {
        ModeBattle.Count(GameActionType.ClearSealBattle);
        ModeTickets.Pay(Cost, ResourceSpendSourceType.SealBattlePlay);
        SealWeekChest.CountAttack();
        ModeBattle.Start(BattleType.SealBattle, 0, SceneName.SEAL_BATTLE_SCENE);
    }

    private static void ShowCards() =>
        ScreenNavigator.Open(ModalId.SEAL_BATTLE_CARD_MODEL, new SealBattleCardModalData(isPreview: true));

    private void DisplayWeekReward()
    {
        if (SealWeekChest.Next is { } chest)
            _track.Show(chest.Attacks, chest.AttacksNeeded, chest.IsDue);
        else
            _track.ShowFinished();
    }

    // The week may have ended since the track was drawn, so the records decide and not what it shows.
    private void OnClickChest()
    {
        if (SealWeekChest.Next is not { } chest)
            return;
        if (chest.IsDue)
            ToastManager.Instance.ShowPopupRewardCommon(chest.Claim());
        else
            _track.Preview(chest.Rewards);
        DisplayWeekReward();
    }
}
