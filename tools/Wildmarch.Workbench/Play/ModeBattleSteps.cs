namespace Wildmarch.Workbench.Play;

/// <summary>Steps that decide a battle of any mode. To lose one, there is "fall".</summary>
public static class ModeBattleSteps
{
    /// <summary>Starts the game with the late player straight in a mode.</summary>
    [Step("mode", BeforeLaunch = true)]
    public static void Mode(HeadlessGame game, BattleType type, int levelIndex = 0) =>
        game.BootLateGame().StartMode(type, levelIndex);

    /// <summary>Plays on until the start sequence is over and there is somebody to fight.</summary>
    [Step("wait-battle")]
    public static void WaitBattle(HeadlessGame game) =>
        game.FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning && HeadlessGame.Opponents.Any(), 60);

    /// <summary>Strikes down every opponent that comes, until a widget shows.</summary>
    [Step("slay-until")]
    public static void SlayUntil(HeadlessGame game, string name) => game.SlayUntil(() => game.Shows(name));

    /// <summary>Strikes the hero down as often as it rises again, until a widget shows.</summary>
    [Step("fall-until")]
    public static void FallUntil(HeadlessGame game, string name) =>
        game.FightUntil(
            () =>
            {
                if (
                    BaseGameplayFlowUtils.IsBattleRunning
                    && HeadlessGame.Entities.MainHeroEntity is { IsDead: false } hero
                )
                    hero.GetDeath();
                return game.Shows(name);
            },
            60
        );

    /// <summary>Leaves by way of the pause panel.</summary>
    [Step("quit-battle")]
    public static void QuitBattle(HeadlessGame game)
    {
        foreach (var button in (string[])["pause", "battle_leave", "Confirm"])
            BasicSteps.Tap(game, button);
    }
}
