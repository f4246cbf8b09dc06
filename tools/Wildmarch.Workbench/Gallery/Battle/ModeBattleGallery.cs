/*
 * Boots a late game, starts a battle of a given mode and drives it to the moment to be pictured.
 * Fight stops once the hero can act, Result goes on to a win or a forced quit, and DiveBoss and
 * LeaveDiveOnSecondFloor slay their way to a place in the dungeon dive. They share Start, which
 * picks the level and joins the arena first if the mode is PvP. Battle state is read from the
 * game's singletons, so Start comes before the conditions that look at them.
 */
namespace Wildmarch.Workbench.Gallery.Battle;

/// <summary>A moment of each mode's battle, and how it ends.</summary>
public sealed class ModeBattleGallery : IGallery
{
    private const int RATING_WON = 140;
    private const int HARD_FLOOR = 96;
    private const int HARD_LEVEL = 29;
    private const float FIGHT_SECONDS = 2;
    private const float RESULT_SECONDS = 2.5f;
    private const int DIVE_MAPS = 4;
    private const int HARD_DIVE_FLOOR = 28;
    private const float DIVE_BOSS_SECONDS = 2.5f;

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. TowerMode.All.SelectMany(mode =>
                (GalleryEntry[])
                    [
                        Fight($"{mode.BattleType.ToSnakeCase().Replace('_', '-')}", mode.BattleType),
                        Result($"{mode.BattleType.ToSnakeCase().Replace('_', '-')}-won", mode.BattleType, isWin: true),
                    ]
            ),
            Result("tower-lost", BattleType.TowerChallenge, isWin: false),
            Fight("tower-skipping", BattleType.TowerChallenge) with
            {
                Show = game =>
                {
                    // The tap needs the button on screen, so the fight runs until it shows. Only
                    // the action and the settle time of the Fight entry are replaced; its name
                    // stays mode-battle-tower-skipping.
                    Start(game, BattleType.TowerChallenge).FightUntil(() => game.Shows("battle_skip"), 60);
                    game.Tap("battle_skip");
                },
                SettleSeconds = 1.5f,
            },
            Fight("seal", BattleType.SealBattle),
            Result("seal", BattleType.SealBattle, isWin: false),
            Fight("dive", BattleType.DungeonDive),
            .. Enumerable.Range(0, DIVE_MAPS).Select(DiveBoss),
            new("mode-result-dive", LeaveDiveOnSecondFloor) { SettleSeconds = RESULT_SECONDS },
            Fight("arena", BattleType.PvP) with
            {
                SettleSeconds = 0.5f,
            },
            Result("arena-won", BattleType.PvP, isWin: true),
            Result("arena-lost", BattleType.PvP, isWin: false),
        ];

    /// <summary>
    /// A running battle is not enough: the pattern also fails while there is no main hero or its
    /// control is blocked, so the settle time starts with a hero that can act.
    /// </summary>
    private static GalleryEntry Fight(string name, BattleType type) =>
        new(
            $"mode-battle-{name}",
            game =>
                Start(game, type)
                    .FightUntil(
                        () =>
                            BaseGameplayFlowUtils.IsBattleRunning
                            && HeadlessGame.Entities.MainHeroEntity is { Model.IsBlockControl: false },
                        60
                    )
        )
        {
            SettleSeconds = FIGHT_SECONDS,
        };

    private static GalleryEntry Result(string name, BattleType type, bool isWin) =>
        new(
            $"mode-result-{name}",
            game =>
            {
                Start(game, type).FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning);
                // A win is played out by slaying until the game is over, while a loss is forced by
                // a quit message, sent only once the battle runs.
                if (isWin)
                    game.SlayUntil(() => GameManager.Instance.IsGameOver);
                else
                    Messenger.Publish(new GameStateChangedMessage(GameStateEventType.ForceGameQuit));
                game.FightUntil(() => ScreenNavigator.Instance.IsOpenAWindowAbove);
            }
        )
        {
            SettleSeconds = RESULT_SECONDS,
        };

    /// <summary>The boss of each of the dive's maps, its entrance over and the fight begun.</summary>
    private static GalleryEntry DiveBoss(int map) =>
        new(
            $"mode-battle-dive-boss-{map + 1}",
            game =>
            {
                // The map counts from 0 and the name from 1: map 2 starts level 28 + 2 = 30 and is
                // named mode-battle-dive-boss-3.
                Start(game, BattleType.DungeonDive, HARD_DIVE_FLOOR + map);
                game.SlayUntil(() =>
                    Stage.Find<DungeonDiveMapManager>() is { IsLastStage: true }
                    && BaseGameplayFlowUtils.IsBattleRunning
                    && !BaseGameplayFlowUtils.IsFocusBossAppear
                    && HeadlessGame.Entities.EnemyEntities.Exists(enemy => enemy is BossEntity { IsDead: false })
                );
            }
        )
        {
            SettleSeconds = DIVE_BOSS_SECONDS,
        };

    private static void LeaveDiveOnSecondFloor(HeadlessGame game)
    {
        // A manager not found yet fails the pattern, and the slaying goes on. Unlike Result,
        // nothing here waits for the window after the quit, so the entry's settle time has to
        // cover its opening.
        Start(game, BattleType.DungeonDive)
            .SlayUntil(() => Stage.Find<DungeonDiveMapManager>() is { PassFloor: 1, CurrentStageIndex: 2 });
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.ForceGameQuit));
    }

    private static HeadlessGame Start(HeadlessGame game, BattleType type, int? level = null)
    {
        game.BootLateGame();
        if (type == BattleType.PvP)
        {
            CommonUtils.GetPowerGlobal();

            game.WithArena();
            var events = EventManager.Instance;
            GameLoop.Run(
                events.PvpArenaRankingServer.CheckJoinAndGetTopTank(
                    (_, _) => { },
                    events.EventPvpArenaRemoteConfig.RemainTimeInSecond()
                )
            );
            // The rating is set after the join call and before StartMode, so the arena battle
            // begins with it in place.
            events.PvpArenaRankingServer.UpdateMyPlayerElo(RATING_WON);
        }

        // Only null falls back to the mode's own level, so a caller may pass 0. The dive and the
        // arena take the last case, 29.
        return game.StartMode(
            type,
            level
                ?? type switch
                {
                    BattleType.TowerChallenge => HARD_FLOOR,
                    BattleType.SealBattle => 0,
                    _ => HARD_LEVEL,
                }
        );
    }
}
