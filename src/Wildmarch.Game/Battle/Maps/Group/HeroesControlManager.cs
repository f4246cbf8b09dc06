namespace Wildmarch.Battle.Maps;

/// <summary>
/// Serves the heroes as a group: the centre that the camera follows, the limits of their patrol, their targets, and
/// their refresh after a change of equipment. It reads no input.
/// </summary>
public sealed partial class HeroesControlManager : MonoSingleton<HeroesControlManager>
{
    [Inject]
    private readonly EntitiesManager _entitiesManager = null!;

    public HeroesControlManager()
    {
        HeroesGroupCenterHolder = Add(new Node("heroes_group_center"));
        _detector = HeroesGroupCenterHolder.Add(
            new EntityTargetDetector(new CircleCollider(Constant.HERO_TEAM_DETECTED_RANGE) { Mask = TARGET_LAYERS })
        );
        _detector.Init(OnTargetEnteredLargeBound, OnTargetExitedLargeBound);
    }

    /// <summary>How far ahead of the main hero the centre lies, which leaves the screen's right to the enemies.</summary>
    public float OffsetX { get; init; } = 5;

    public Node HeroesGroupCenterHolder { get; }
    public Vector2 HeroGroupCenterPoint => HeroesGroupCenterHolder.WorldPosition;
    public Vector2 MaxPosMoveLeft { get; private set; } = new(float.MinValue, 0);
    public Vector2 MaxPosMoveRight { get; private set; } = new(float.MaxValue, 0);

    private List<HeroEntity> Heroes => _entitiesManager.HeroEntities;

    public HeroEntity? GetMainHeroEntity() => _entitiesManager.MainHeroEntity;

    public void SetMaxPosMove(Vector2 left, Vector2 right) => (MaxPosMoveLeft, MaxPosMoveRight) = (left, right);

    public void HandleGameFlowStopped() =>
        Messenger.Publish(new HeroesControllingStatusUpdatedMessage(HeroesControllingType.StopMovement));

    public void StartMovementControl()
    {
        foreach (var hero in Heroes)
            hero.ReactionChange(CharacterReactionType.JustMoveInGroup);
        Messenger.Publish(new HeroesControllingStatusUpdatedMessage(HeroesControllingType.StartMovement));
    }

    /// <summary>Gives every hero the stats that the player's selected hero has now.</summary>
    public void HandleHeroesStatsUpdated()
    {
        var power = DataManager.Local.PlayerPowerInstance;
        if (power.GetHeroSelected() is not { } selected)
            return;
        foreach (var hero in Heroes)
            hero.Model.UpdateStats(StatAssembly.GetHeroStats(power, selected));
    }

    public void HandleHeroesEquipNewWeaponUpdated()
    {
        foreach (var hero in Heroes)
        {
            hero.ExecuteSetEquipmentAttack();
            // One who lies waiting for a revive looks for nobody.
            if (!hero.IsDead && hero.CurrentAttackedTarget is not { IsDead: false })
                hero.UpdateClosestTarget();
        }
    }

    protected override void OnUpdate() => KeepCentreByMainHero();

    /// <summary>Puts the centre where the main hero stands now, for one who asks before this frame's update.</summary>
    public void KeepCentreByMainHero()
    {
        if (GetMainHeroEntity() is { } hero)
            HeroesGroupCenterHolder.WorldPosition = hero.WorldPosition + new Vector2(OffsetX, 0);
    }
}
