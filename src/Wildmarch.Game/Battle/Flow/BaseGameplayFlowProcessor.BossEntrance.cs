using System.Runtime.CompilerServices;

namespace Wildmarch.Battle.Flow;

// The camera leaves the hero, who waits, to meet a boss.
public abstract partial class BaseGameplayFlowProcessor
{
    private const float BOSS_FOCUS_SECONDS = 1.5f;
    private const float BOSS_DISTANCE = 22;
    private const float BIG_BOSS_FOCUS_SECONDS = 2.5f;
    private const float BIG_BOSS_DISTANCE = 2;
    private const float BIG_BOSS_HEIGHT = 9;
    private const float BIG_BOSS_BOUNDARY = 100;
    private const float ZOOM_OUT_SECONDS = 1;

    private static CameraManager View => CameraManager.Instance;

    protected virtual void UpdateHorizontalBoundariesOnFocusBossAppear()
    {
        var middle = _map.LoadedBattleArena.Position.X;
        View.SetHorizontalBoundaries(middle - BIG_BOSS_BOUNDARY, middle + BIG_BOSS_BOUNDARY);
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task FocusBossAsync(EnemyEntity boss)
    {
        if (Entities.MainHeroEntity is null)
            await Wait.Until(() => Entities.MainHeroEntity is not null, DestroyToken);
        if (
            BaseGameplayFlowUtils.IsFocusBossAppear
            || boss.IsDead
            || Entities.MainHeroEntity is not { IsDead: false } hero
        )
            return;

        BaseGameplayFlowUtils.IsFocusBossAppear = true;
        hero.UpdateState(CharacterState.StandStill);
        await (boss.IsBigBoss ? ShowBigBossAsync(boss, hero.Position) : ShowBossAsync(boss, hero.Position));
        BaseGameplayFlowUtils.IsFocusBossAppear = false;
        if (!hero.IsDead)
            hero.UpdateState(CharacterState.Idle);
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task ShowBossAsync(EnemyEntity boss, Vector2 heroPosition)
    {
        boss.UpdateState(CharacterState.StandStill);
        boss.Position = heroPosition + new Vector2(BOSS_DISTANCE, 0);
        View.FocusTarget(boss.CloseUpAnchor, BOSS_FOCUS_SECONDS, CameraManager.ZOOM_IN_CAMERA_SIZE);
        await Wait.Seconds(BOSS_FOCUS_SECONDS, DestroyToken);
        View.FocusTarget(
            HeroesControlManager.Instance.HeroesGroupCenterHolder,
            ZOOM_OUT_SECONDS,
            CameraManager.NORMAL_CAMERA_SIZE
        );
        if (!boss.IsDead)
            boss.UpdateState(CharacterState.Idle);
    }

    private async Task ShowBigBossAsync(EnemyEntity boss, Vector2 heroPosition)
    {
        boss.UpdateState(CharacterState.Spawn);
        boss.Position = new(heroPosition.X + BIG_BOSS_DISTANCE, BIG_BOSS_HEIGHT);
        boss.LifeToken.Register(_map.Add(Landmarks.Crag(boss.Position)).Destroy);
        View.FocusTarget(boss.CloseUpAnchor, BIG_BOSS_FOCUS_SECONDS, CameraManager.ZOOM_IN_CAMERA_SIZE_BIG_BOSS);
        UpdateHorizontalBoundariesOnFocusBossAppear();
        View.ShakeAsync(ShakeType.Light, duration: 1.75f, step: 0.04f, delay: 0.5f, DestroyToken).Forget();
        await Wait.Seconds(BIG_BOSS_FOCUS_SECONDS, DestroyToken);
        View.FocusTarget(boss.BottomAnchor, ZOOM_OUT_SECONDS, CameraManager.CAMERA_SIZE_BIG_BOSS);
    }
}
