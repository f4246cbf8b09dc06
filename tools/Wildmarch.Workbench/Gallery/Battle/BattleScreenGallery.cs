using Wildmarch.Screens.Battle;

namespace Wildmarch.Workbench.Gallery;

/// <summary>The campaign's screen at the moments of a battle, and the windows that open over it.</summary>
public sealed class BattleScreenGallery : IGallery
{
    private const int LATE_CHAPTER = 12;
    private const float BOSS_CLOSE_UP = 13;

    // A rewarded video plays for a few seconds, and its window closes after it.
    private const float VIDEO_SECONDS = 6;

    public IEnumerable<GalleryEntry> Entries =>
        [
            Moment("wave", game => game.FightUntil(() => Deck.CardActives.Count >= 3 && IsTradingBlows), settle: 0.05f),
            Moment(
                "boss",
                game => game.FightUntil(() => Camera.Main.HalfHeight < BOSS_CLOSE_UP && Time.Scale > 0),
                settle: 0.05f
            ),
            // A stage's last wave reached: the fill stops short of the last dot, with the track showing between them.
            Moment("wave-last", game => game.FightUntil(() => IsLastWaveReached), settle: 1),
            Moment("boss-bar", game => game.FightUntil(() => game.Shows("x2") && IsTradingBlows), settle: 0.05f),
            Moment(
                "champion-bar",
                game => game.FightUntil(() => IsChampionShown && IsTradingBlows),
                0.05f,
                isLate: true
            ),
            Moment("offer", _ => Offer(Deck.GetCardBuffSelection(3))),
            // The pool down to its last two cards: the pair stands in the middle.
            Moment("offer-two", _ => Offer(Deck.GetCardBuffSelection(2))),
            Moment("offer-rare", _ => Offer(LongestCards())),
            Moment("offer-long-names", _ => Offer(LongestNames())),
            // Three sparkling cards side by side: each card's sparkles stay on it, off its neighbours' words.
            Moment("offer-legendary", _ => Offer(Legendaries())),
            // Cards that can all be taken for a video: Take all stands beside Reroll, clear of the corner's "My cards".
            Moment("offer-take-all", _ => Offer(Deck.GetCardBuffGetAll(1)[..3])),
            // A video's reward told just as the offer opens, with a gain and the power waiting their turn.
            Moment("offer-toasts", _ => OfferWithToasts()),
            // Cards taken once and offered again: each tells what its second level adds.
            Moment("offer-again", _ => OfferAgain()),
            // Over a deck whose two rows of slots are full, the last slot beside the corner's "My cards".
            Moment("offer-full", game => TakeManyCards(game, then: _ => Offer(Deck.GetCardBuffSelection(3)))),
            Moment("pause", Pause),
            Moment("pause-full", game => TakeManyCards(game, then: Pause)),
            Moment("pause-all-stats", game => PauseWithAllStats(game)),
            // A pause taken as the boss's banner sweeps in: the band stays under the shade with the rest of the battle.
            Moment("pause-boss-banner", PauseDuringBossBanner, settle: 0.3f),
            Moment("many-cards", game => TakeManyCards(game, then: _ => { }), isLate: true),
            // A card's stat gain told over a whole row of five skills: it stands clear of their icons and cooldowns.
            Moment(
                "stat-gain-late",
                _ =>
                {
                    var skill = HeadlessGame.Entities.MainHeroEntity!.SkillStrategies.First(each =>
                        each.OwnerSkillModel is { IsPassive: false }
                    );
                    Screen.Skills.ShowItems(
                        Enumerable.Repeat(skill, 5),
                        () => new UIBattleSkillProgress(),
                        (widget, each) => widget.Init(each)
                    );
                    ToastManager.Instance.Show("", "+4%", ToastVisualType.Stat, statType: StatType.AttackDamage);
                },
                settle: 0.5f,
                isLate: true
            ),
            Moment("level-bonuses", game => game.Tap("battle_level")),
            Moment("points", _ => Screen.PointPanel.ShowPopup(150)),
            Moment("luck", _ => Screen.WinBanner.ShowWinAsync(BattleLuckType.Jackpot).Forget()),
            Moment("splash", _ => ShowSplash(), settle: 0.6f),
            // A skill's splash as the stage's banner stands: its rays keep beneath the band.
            Moment(
                "splash-under-banner",
                _ =>
                {
                    Screen.ShowFightWave();
                    ShowSplash();
                },
                settle: 0.5f
            ),
            // A choice of cards dealt in as a skill's splash plays stands over its band and figure.
            Moment(
                "offer-over-splash",
                _ =>
                {
                    ShowSplash();
                    Offer(Deck.GetCardBuffSelection(3));
                },
                settle: 0.6f
            ),
            Moment("skill-info", game => game.Tap(Screen.Skills.Children[0].WorldPosition)),
            Moment("rage-info", game => game.Tap(Screen.Skills.Children[^1].WorldPosition)),
            Moment("strike-info", game => game.Tap("skill_slot")),
            Moment("aim", Aim, settle: 0.1f),
            Result("victory", isWin: true, rewards: 4),
            Result("victory-skips-videos", isWin: true, rewards: 4, skipsVideos: true),
            Result("victory-six", isWin: true, rewards: 6),
            Result("victory-much", isWin: true, rewards: 33),
            // The same five rewards before and after Double, whose second piece of gear comes in two rows.
            Result("victory-five", isWin: true, rewards: 5),
            Result("victory-doubled", isWin: true, rewards: 5, watchesVideo: true),
            Result("victory-doubled-charter", isWin: true, rewards: 5, watchesVideo: true, buysCharterFirst: true),
            Result("defeat", isWin: false, rewards: 1),
            Result("defeat-empty", isWin: false, rewards: 0, GameModeType.PetDungeon),
            Result("left", isWin: false, rewards: 1, isLeft: true),
            Result("tower", isWin: true, rewards: 2, GameModeType.TowerChallenge),
            Moment(
                "revive",
                _ => ScreenNavigator.Open(ModalId.REVIVE_CAMPAIGN, new ReviveCampainModalData(null, null)),
                settle: 3
            ),
            Moment(
                "speed-boost",
                _ => ScreenNavigator.Open(ModalId.SPEED_BOOST_PACK_MODAL, new SpeedBoostPackModalData(null, null))
            ),
            Moment(
                "world-result",
                _ => ScreenNavigator.Open(WorldResultModal.Id, new WorldResultModalData(null, null))
            ),
        ];

    private static BattleMapScreen Screen => Stage.Find<BattleMapScreen>()!;

    private static BattleCardBuffManager Deck => BattleCardBuffManager.Instance;

    // A champion's bar is a single one, with its share of health.
    private static bool IsChampionShown =>
        Screen.BossBars.FindAll<BossHPProgressBarElement>().Any(bar => bar.Active && bar.Bar.NumberHpBar == 1);

    private static bool IsLastWaveReached =>
        Stage.Find<BattleMapManager>() is { IsLastWave: true, NumberOfWaves: > 1 }
        && Screen.WaveBar.Find<ProgressBar>()!.Value > 0.9f;

    private static bool IsTradingBlows => Time.Scale > 0 && GameplayVisualController.Instance.DamageVisuals.Count >= 2;

    private static GalleryEntry Moment(
        string name,
        Action<HeadlessGame> reach,
        float settle = 1.5f,
        bool isLate = false
    ) =>
        new(
            $"battle-screen-{name}",
            game =>
            {
                (isLate ? game.BootLateGame() : game.Boot())
                    .SkipBattleLessons()
                    .StartChapter(isLate ? LATE_CHAPTER : 0);
                game.FightUntil(() => HeadlessGame.Entities.MainHeroEntity?.CurrentAttackedTarget is not null);
                reach(game);
            }
        )
        {
            SettleSeconds = settle,
        };

    private static GalleryEntry Result(
        string name,
        bool isWin,
        int rewards,
        GameModeType mode = GameModeType.Default,
        bool isLeft = false,
        bool skipsVideos = false,
        bool watchesVideo = false,
        bool buysCharterFirst = false
    ) =>
        Moment(
            name,
            game =>
            {
                if (skipsVideos)
                    SkipVideos();
                // Below the tower floor reached, so that a next one is offered.
                DataManager.Transitioned.BattleData!.LevelIndex = -1;
                // Decided, as a battle is whenever its result opens: its navigator has painted the window ahead.
                BaseGameplayFlowUtils.IsOnVisualFinalEnemyDied = true;
                DataManager.Local.AddResource(ResourceType.GoldTicket, ResourceEarnSourceType.Tutorial, 0, 5);
                ScreenNavigator.Open(
                    ModalId.REWARD_CAMPAIGN,
                    new RewardCampainModalData(
                        mode,
                        isWin,
                        161,
                        CampaignRewards.Granted(
                            Samples.Rewards(rewards),
                            canDouble: isWin && mode == GameModeType.Default
                        ),
                        null
                    )
                    {
                        IsLeft = isLeft,
                    }
                );
                if (!watchesVideo)
                    return;
                // Bought on the result, the charter raises the gold of the second payout only.
                if (buysCharterFirst)
                    DataManager.Local.AddSubscriptionPack((int)StoreProductType.Subcription_Lifetime);
                game.Tap("result_double");
                GameLoop.RunFor(VIDEO_SECONDS);
            },
            settle: 2.5f
        );

    /// <summary>The charter whose perk skips every video, as its delivery leaves the player.</summary>
    internal static void SkipVideos()
    {
        DataManager.Local.AddSubscriptionPack(DataManager.Config.Subscriptions_GetSkipAdsPack()!.UniquePackId);
        DataManager.Local.HasApplySkipAds = true;
    }

    private static void Offer(List<CardBuffModel> cards)
    {
        GameManager.Instance.StopGameFlow();
        Screen.OpenCardSelect(cards, isExtra: false);
    }

    private static void OfferAgain()
    {
        int[] whetstoneTwinShotRicochet = [101, 157, 158];
        var cards = Deck.CardPool.FindAll(card => whetstoneTwinShotRicochet.Contains(card.IdCard));
        Deck.HandleCardSelected(cards);
        Offer(cards);
    }

    private static void OfferWithToasts()
    {
        Offer(Deck.GetCardBuffSelection(3));
        ToastManager.ShowKey("call_skip_ads");
        ToastManager.Instance.Show(new ResourceData(ResourceType.Gold, 0, 1200));
        ToastManager.Instance.ShowPower(18_240, 19_615);
    }

    /// <summary>The three cards with the longest names, each taken before, so that its name carries the next level.</summary>
    private static List<CardBuffModel> LongestNames() =>
        [
            .. DataManager
                .Config.GetCardBuffConfig()
                .Items.Where(card => card.LevelMax > 1)
                .OrderByDescending(card => card.GetName(card.LevelMax).Length)
                .Take(3)
                .Select(card => new CardBuffModel(card, level: card.LevelMax - 1)),
        ];

    private static List<CardBuffModel> Legendaries() =>
        [
            .. DataManager
                .Config.GetCardBuffConfig()
                .Items.Where(card => card.Rarity == RarityType.Legend)
                .Take(3)
                .Select(card => new CardBuffModel(card)),
        ];

    /// <summary>The wordiest card of each of the three highest rarities.</summary>
    private static List<CardBuffModel> LongestCards() =>
        [
            .. DataManager
                .Config.GetCardBuffConfig()
                .Items.GroupBy(card => card.Rarity)
                .OrderBy(cards => cards.Key)
                .TakeLast(3)
                .Select(cards => new CardBuffModel(cards.MaxBy(card => card.GetDesc(0).Length)!)),
        ];

    private static void Pause(HeadlessGame game) => game.Tap("pause");

    private static void PauseDuringBossBanner(HeadlessGame game)
    {
        Screen.ShowBossWave();
        GameLoop.RunFor(0.3f);
        Pause(game);
    }

    private static void PauseWithAllStats(HeadlessGame game)
    {
        Pause(game);
        game.Tap("battle_all_stats");
    }

    private static void TakeManyCards(HeadlessGame game, Action<HeadlessGame> then)
    {
        Deck.HandleCardSelected([.. Deck.CardPool.Take(20)]);
        then(game);
    }

    private static void ShowSplash() =>
        GameplayVisualController.Instance.ShowSkillSplash(TutorialConstant.PARTNER, default).Forget();

    private static void Aim(HeadlessGame game)
    {
        Input.FeedPointerDown(game.AimAt("skill_slot"));
        GameLoop.Step();
        Input.FeedPointerMove(new(760, 1000));
    }
}
