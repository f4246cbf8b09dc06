namespace Wildmarch.Screens.Challenges;

/// <summary>
/// The tower's entrance: the next floor, what it pays and the Fight that climbs it, or, while the chest of a tenth floor
/// waits, what that chest holds over the Claim that pays it.
/// </summary>
[Template(ModalId.TOWER_CHALLENGE_SELECT)]
public sealed class TowerChallengeSelectModal : ModeSelectModal
{
    private readonly int _level = Local.LastReachTowerChallengeLevelIndex;
    private readonly GoldTicketResourceElement _counter = new();
    private readonly Label _chestTitle = Kit.Body(size: 40);
    private readonly Label _bossFloor = Kit.Text(size: Theme.SmallText);
    private readonly ResourceContainer _chestRewards = new();
    private readonly TimeRemainElement _nextDay = new TimeRemainElement { FormatKey = "mode_videos_in" }.Named(
        "tower_videos_in"
    );
    private ModeStage _stage = null!;
    private ChestTrack _track = null!;
    private Widget _playGroup = null!;
    private Widget _claimGroup = null!;
    private KitButton _play = null!;
    private KitButton _watchAds = null!;
    private KitButton _claim = null!;
    private Widget _nextTickets = null!;
    private Widget _bossPill = null!;

    protected override ResourceData Cost => Config.GetRequiredResourceDataBuyTicketTowerChallenge();

    private LevelMapConfigItem? Floor => Config.GetTowerChallengeMapConfigItem(_level);

    protected override Widget Build()
    {
        var run = DataManager.Transitioned;
        _stage = new ModeStage(
            ModeLook.Of(ChallengeType.TowerChallenge),
            Kit.Ribbon(Tr("floor_level", _level + 1))
        ).With(
            Kit.MenuButton(Icons.Trophy, "tower_leaderboard", () => ToastManager.ShowKey("coming_soon"))
                .With(Kit.Icon(Icons.Lock, 56).Pin(Anchor.TopRight, -16, 0))
                .Grey()
                .Pin(Anchor.TopRight, -4, 24),
            Floor is null ? Kit.Title(Tr("coming_soon")).Centered() : null,
            // The figure is the boss that ends the block of ten, not this floor's: the pill above its head says so.
            _bossPill = Kit.Pill(_bossFloor.Named("tower_boss_floor"))
                .Padding(18, 2)
                .MinHeight(40)
                .Pin(Anchor.Top, 160, 184)
        );
        _track = new(
            Kit.Text(Tr("tower_chest_track")).Left(),
            () => _track.Preview(TowerChest.Current.Rewards.AsReceived())
        );
        _play = PlayButton();
        _watchAds = Kit.AdButton("watch_ads", OnClickWatchAds)
            .MinSize(480, ActionHeight)
            .WithRedDot(NotificationType.CanPlayTowerByAds);
        _claim = Kit.ConfirmButton("tower_claim_chest", OnClickClaimChest).Large().Named("claim");
        var ticket = Kit.Icon(SpriteAssetsLoader.GetResourceIcon(Cost.ResourceType), 64);
        var autoNext = Kit.Checkbox(
            Kit.Text(Tr("tower_auto_next")),
            run.IsAutoNextTower,
            isOn => run.IsAutoNextTower = isOn
        );
        return Kit.Page(
                "tower_challenge",
                _stage,
                _track,
                _playGroup = Column(
                        // What the floor's victory pays: gold with the charter's purse.
                        Kit.Sheet(
                                Kit.Divider("rewards"),
                                new ResourceContainer().Init((Floor?.Rewards ?? []).AsReceived())
                            )
                            .Gap(12),
                        // The tickets held stand in the header and Fight's price in the button: the pill only says
                        // when they come back.
                        _nextTickets = Kit.Pill(ticket, _nextDay),
                        _play,
                        _watchAds
                    )
                    .Gap(Theme.Gap),
                // A waiting chest hides Fight, so the page shows what the chest holds and not the floor's rewards.
                _claimGroup = Column(
                        Kit.Sheet(Kit.Divider(_chestTitle), _chestRewards.Named("tower_chest_rewards")).Gap(12),
                        _claim
                    )
                    .Gap(Theme.Gap)
            )
            .WithHeader(_counter)
            .WithFooter(Stack(autoNext.Named("tower_auto_next").AlignX(Align.End)))
            .OnClose(() => Close(playAnimation: false));
    }

    protected override async Task InitializeAsync(ModalData data)
    {
        if (!TimeManager.HasServerTime)
        {
            ToastManager.ShowKey("no_internet");
            Close(playAnimation: false);
            return;
        }
        await Regeneration.RenewGoldTickets();
        _counter.UpdateData();
        FollowTickets(ShowTickets);
        ShowFloor();
        new ModeLesson(SoftTutorialStep.ChallengeTower, "tut_tower_desc_detail", _play)
        {
            CompletesStep = true,
        }.ShowWhenPressable(this);
    }

    /// <summary>
    /// The floor's boss and its buffs, the chest and the tickets, as its first frame shows them: the hub paints its art
    /// ahead, where its first frame painted the boss's figure, and the stage stood at another size beside both the
    /// chest's rewards and the floor's.
    /// </summary>
    internal override void FillAhead()
    {
        ShowTickets();
        ShowFloor();
    }

    private void ShowFloor()
    {
        ShowChest();
        _stage.ShowPeakBuffs(Floor?.BuffStat ?? []);
        _stage.ShowBoss(Floor is null ? null : Config.GetTowerChallengeStageBossId(_level));
        _bossPill.Active = Floor is not null;
        // Below the block's last floor the figure guards a floor still to come, and the pill names that floor.
        var bossFloor = _level / 10 * 10 + 10;
        _bossFloor.Text = _level + 1 == bossFloor ? Tr("tower_floor_boss") : Tr("tower_block_boss", bossFloor);
    }

    protected override bool CheckBattle()
    {
        var exists = Local.CanPlayTowerChallengeInWorld(_level) && Floor is not null;
        if (!exists)
            ToastManager.ShowKey("coming_soon");
        return exists;
    }

    protected override void StartBattle()
    {
        ModeTickets.Pay(Cost, ResourceSpendSourceType.TowerChallenge);
        ModeBattle.Count(GameActionType.ParticipateChallenge);
        ModeBattle.Start(BattleType.TowerChallenge, _level, SceneName.TOWER_CHALLENGE_SCENE);
    }

    private void ShowTickets()
    {
        var offer = AdTicketOffer.Tower;
        _play.Active = HasTickets;
        _watchAds.Active = _nextTickets.Active = !HasTickets;
        _watchAds.Text = $"{Tr(KitButton.SkipsVideos ? "free" : "watch_ads")} ({offer.Remaining}/{offer.Limit})";
        // The day's videos come back at the reset: while some are left the line says they refill, lest it read as if
        // none could be watched now.
        _nextDay.FormatKey = offer.Remaining > 0 ? "mode_videos_refill_in" : "mode_videos_in";
        _nextDay.SetTimeRemain(ResetTimes.NextDay);
    }

    private void ShowChest()
    {
        var chest = TowerChest.Current;
        _track.Show(chest.Step, TowerChest.FLOORS, chest.CanClaim);
        (_claimGroup.Active, _playGroup.Active) = (chest.CanClaim, !chest.CanClaim);
        _chestTitle.Text = Tr("tower_chest_contents", chest.CheckPointId);
        _chestRewards.Init(chest.Rewards.AsReceived());
    }

    private void OnClickClaimChest()
    {
        var chest = TowerChest.Current;
        if (chest.TryClaim() && chest.Rewards.Length > 0)
            RewardModal.ShowReward([.. chest.Rewards]);
        ShowChest();
    }

    private void OnClickWatchAds()
    {
        if (AdTicketOffer.Tower is { Remaining: > 0 } offer)
            offer.Watch(ShowTickets);
        else
            ScreenNavigator.Open(ModalId.BuyTowerTicketModal);
    }
}
