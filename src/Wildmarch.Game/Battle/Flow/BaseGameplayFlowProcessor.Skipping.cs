namespace Wildmarch.Battle.Flow;

// A skipped battle is fought all the same, at speed and behind a black screen.
public abstract partial class BaseGameplayFlowProcessor
{
    private const float SKIP_BATTLE_TIME_SCALE = 5;

    private static readonly StatType[] ShownStats =
    [
        StatType.HealthPoint,
        StatType.AttackDamage,
        StatType.FixedDamageReduction,
    ];

    private bool _isSkipping;

    protected override void OnUpdate()
    {
        if (!_isSkipping || Game.IsGameOver)
            return;

        // A window could never be answered under the black screen.
        if (Transitioned.OnPause || ScreenNavigator.Instance.IsOpenAWindowAbove)
            Announce(GameStateEventType.StopSkipBattle);
        // Whatever pauses the battle or starts a stage puts the usual speed back.
        else if (!Game.IsGameFolowStoped)
            Time.Scale = SKIP_BATTLE_TIME_SCALE;
    }

    private void BeginSkip()
    {
        if (_isSkipping || Game.IsGameOver)
            return;
        _isSkipping = true;
        // Fought out of sight, so the screen says that it is fast-forwarding rather than waiting on something.
        SceneManager.ShowSceneDataLoading(black: true, Tr("battle_skipping", SKIP_BATTLE_TIME_SCALE));
        Time.Scale = SKIP_BATTLE_TIME_SCALE;
    }

    private void EndSkip()
    {
        if (_isSkipping)
            SceneManager.HideSceneDataLoading();
        _isSkipping = false;
    }

    private void OnSkipStopped()
    {
        if (!_isSkipping)
            return;
        EndSkip();
        Game.UpdateTimeScale();
        if (Entities.MainHeroModel is { } hero)
            foreach (var stat in ShownStats)
                Messenger.Publish(new StatChangeMessage(hero, stat));
        foreach (var character in Entities.HeroEntities.Concat<CharacterEntity>(Entities.EnemyEntities))
            character.UpdateHUDBarOnly();
    }
}
