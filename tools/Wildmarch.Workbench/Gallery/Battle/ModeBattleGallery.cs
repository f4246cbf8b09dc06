namespace Wildmarch.Workbench.Gallery.Battle;

/// <summary>A moment of each mode's battle, and how it ends.</summary>
public sealed class ModeBattleGallery : IGallery
{
    private const int RATING_WON = 140;
    private const int HARD_FLOOR = 96;
    private const int HARD_LEVEL = 29;
    private const float FIGHT_SECONDS = 2;
    private const float RESULT_SECONDS = 2.5f;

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
                    Start(game, BattleType.TowerChallenge).FightUntil(() => game.Shows("battle_skip"), 60);
                    game.Tap("battle_skip");
                },
                SettleSeconds = 1.5f,
            },
            Fight("seal", BattleType.SealBattle),
            Result("seal", BattleType.SealBattle, isWin: false),
            Fight("dive", BattleType.DungeonDive),
            new("mode-result-dive", LeaveDiveOnSecondFloor) { SettleSeconds = RESULT_SECONDS },
            Fight("arena", BattleType.PvP) with
            {
                SettleSeconds = 0.5f,
            },
            Result("arena-won", BattleType.PvP, isWin: true),
            Result("arena-lost", BattleType.PvP, isWin: false),
        ];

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

    private static void LeaveDiveOnSecondFloor(HeadlessGame game)
    {
        Start(game, BattleType.DungeonDive)
            .SlayUntil(() => Stage.Find<DungeonDiveMapManager>() is { PassFloor: 1, CurrentStageIndex: 2 });
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.ForceGameQuit));
    }

    private static HeadlessGame Start(HeadlessGame game, BattleType type)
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
            events.PvpArenaRankingServer.UpdateMyPlayerElo(RATING_WON);
        }

        return game.StartMode(
            type,
            type switch
            {
                BattleType.TowerChallenge => HARD_FLOOR,
                BattleType.SealBattle => 0,
                _ => HARD_LEVEL,
            }
        );
    }
}
