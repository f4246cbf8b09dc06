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

    /// <summary>Room left about the heroes and the big boss once the camera has drawn back to show them all.</summary>
    private const float BIG_BOSS_FRAME_MARGIN = 1.5f;

    /// <summary>The share of the screen's height that the chapter, its waves and the boss's bar cover at its top.</summary>
    private const float TOP_BARS_SHARE = 0.12f;

    private static CameraManager View => CameraManager.Instance;

    /// <summary>
    /// How many of the battle's seconds pass in one of the camera's: the entrance waits on the battle's time and the
    /// camera runs on real time, so at a faster speed the close-up keeps step with the wait, where it was left half done.
    /// </summary>
    private static float Pace => Time.Scale > 0 ? Time.Scale : 1;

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
        await (boss.IsBigBoss ? ShowBigBossAsync(boss, hero) : ShowBossAsync(boss, hero));
        BaseGameplayFlowUtils.IsFocusBossAppear = false;
        if (!hero.IsDead)
            hero.UpdateState(CharacterState.Idle);
    }

    /// <summary>
    /// It comes in on the road as far off as lets it be seen whole once the camera is back with the heroes, and walks on
    /// from there: brought on beyond that, it stood cut by the screen's edge.
    /// </summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task ShowBossAsync(EnemyEntity boss, HeroEntity hero)
    {
        boss.UpdateState(CharacterState.StandStill);
        var heroes = HeroesControlManager.Instance.HeroesGroupCenterHolder;
        HeroesControlManager.Instance.KeepCentreByMainHero();
        var view = View.ViewResting(heroes, CameraManager.NORMAL_CAMERA_SIZE);
        boss.Position = hero.Position + new Vector2(BOSS_DISTANCE, 0);
        PlaceBeside(boss, hero, (view.X, view.MaxX));
        View.FocusTarget(boss.CloseUpAnchor, BOSS_FOCUS_SECONDS / Pace, CameraManager.ZOOM_IN_CAMERA_SIZE);
        await Wait.Seconds(BOSS_FOCUS_SECONDS, DestroyToken);
        View.FocusTarget(heroes, ZOOM_OUT_SECONDS, CameraManager.NORMAL_CAMERA_SIZE);
        if (!boss.IsDead)
            boss.UpdateState(CharacterState.Idle);
    }

    /// <summary>
    /// It rises on its crag beside the hero, where over him it hid him, and the camera draws back until both stand whole
    /// on the screen.
    /// </summary>
    private async Task ShowBigBossAsync(EnemyEntity boss, HeroEntity hero)
    {
        boss.UpdateState(CharacterState.Spawn);
        var pace = Pace;
        View.FocusTarget(boss.CloseUpAnchor, BIG_BOSS_FOCUS_SECONDS / pace, CameraManager.ZOOM_IN_CAMERA_SIZE_BIG_BOSS);
        var boundaries = View.Rig.Boundaries;
        boss.LifeToken.Register(() => ReturnFromBigBoss(boss, boundaries));
        UpdateHorizontalBoundariesOnFocusBossAppear();
        View.ShakeAsync(ShakeType.Light, duration: 1.75f / pace, step: 0.04f, delay: 0.5f / pace, DestroyToken)
            .Forget();
        boss.Position = new(hero.Position.X + BIG_BOSS_DISTANCE, BIG_BOSS_HEIGHT);
        var crag = _map.Add(Landmarks.Crag(boss.Position));
        boss.LifeToken.Register(crag.Destroy);
        PlaceBeside(boss, hero, View.Rig.Boundaries, crag);
        await Wait.Seconds(BIG_BOSS_FOCUS_SECONDS, DestroyToken);
        if (boss.IsDead)
            return;

        var heroes = hero
            .PetEntities.Where(pet => pet.ActiveInTree)
            .Aggregate(hero.DrawnBounds, (all, pet) => all.Union(pet.DrawnBounds));
        var both = heroes.Union(Standing(boss, crag)).Inflated(BIG_BOSS_FRAME_MARGIN);
        var (center, size) = View.FrameAbout(
            HeroesControlManager.Instance.HeroesGroupCenterHolder,
            both,
            CameraManager.CAMERA_SIZE_BIG_BOSS,
            TOP_BARS_SHARE
        );
        var frame = _map.Add(new Node("big_boss_frame") { Position = center });
        boss.LifeToken.Register(frame.Destroy);
        View.FocusTarget(frame, ZOOM_OUT_SECONDS, size);
    }

    /// <summary>
    /// Once the big boss has fallen the camera goes back to the heroes at its usual size, within the bounds it kept before:
    /// left drawn back, it stood still over the empty crag while the heroes walked on out of it.
    /// </summary>
    private void ReturnFromBigBoss(EnemyEntity boss, (float Left, float Right) boundaries)
    {
        // A scene that is closing takes its boss with it, and the camera with them.
        if (DestroyToken.IsCancellationRequested || !boss.IsDead)
            return;
        View.SetHorizontalBoundaries(boundaries.Left, boundaries.Right);
        View.FocusTarget(
            HeroesControlManager.Instance.HeroesGroupCenterHolder,
            ZOOM_OUT_SECONDS,
            CameraManager.NORMAL_CAMERA_SIZE
        );
    }

    /// <summary>Moves a boss, and what it stands on, along the road to where it is seen whole and clear of the hero.</summary>
    private static void PlaceBeside(
        EnemyEntity boss,
        HeroEntity hero,
        (float, float) field,
        SpriteVisual? ground = null
    )
    {
        var x = boss.Position.X;
        var reach = BossPlacement.ReachAbout(Standing(boss, ground), x);
        boss.Position = boss.Position with { X = BossPlacement.AlongTheRoad(x, reach, hero.DrawnBounds, field) };
        ground?.Position = ground.Position with { X = ground.Position.X + boss.Position.X - x };
    }

    /// <summary>What a boss draws at rest, with what it stands on.</summary>
    private static Rect Standing(EnemyEntity boss, SpriteVisual? ground) =>
        ground?.LocalBounds is { } under
            ? boss.DrawnBounds.Union(under.Transformed(ground.WorldMatrix))
            : boss.DrawnBounds;
}
