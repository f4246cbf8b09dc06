namespace Wildmarch.Workbench.Gallery.Battle;

/// <summary>A moment of each mode's battle, and how it ends.</summary>
public sealed class ModeBattleGallery : IGallery
{
    private const int HardFloor = 96;
    private const int HardLevel = 29;
    private const float FightSeconds = 2;
    private const float ResultSeconds = 2.5f;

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
            Fight("arena", BattleType.PvP),
            Result("arena-won", BattleType.PvP, isWin: true),
            Result("arena-lost", BattleType.PvP, isWin: false),
        ];

    private static GalleryEntry Fight(string name, BattleType type) =>
        new(
            $"mode-battle-{name}",
            game => Start(game, type).FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning, 60)
        )
        {
            SettleSeconds = FightSeconds,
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
            SettleSeconds = ResultSeconds,
        };

    private static HeadlessGame Start(HeadlessGame game, BattleType type) =>
        game.BootLateGame()
            .StartMode(
                type,
                type == BattleType.TowerChallenge ? HardFloor : HardLevel,
                type == BattleType.PvP ? DataManager.Local.PlayerPowerInstance : null
            );
}
