namespace Wildmarch.Battle.Stats;

/// <summary>A pet or a glow: it follows a hero and strikes with that hero's attack.</summary>
public abstract class CompanionModel(
    uint uid,
    string id,
    EntityTeam teamType,
    Node tranFollow,
    CharacterModelData data,
    HeroEntity? followingEntity,
    MovementStrategyType movementStrategyType
) : FormationMemberModel(uid, id, teamType, data, movementStrategyType)
{
    /// <summary>The anchor the companion moves to.</summary>
    public Node TranFollow { get; set; } = tranFollow;

    /// <summary>The hero it follows. Once that hero is gone, the main hero takes over.</summary>
    public HeroEntity? FollowingEntity
    {
        get
        {
            if (field is null or { IsDestroyed: true })
                field = (OwnerEntity as CharacterEntity)?.EntitiesManager.MainHeroEntity;
            return field;
        }
        set;
    } = followingEntity;

    public override float GetTotalStatValue(StatType statType) =>
        statType == StatType.AttackDamage && FollowingEntity is { } hero
            ? hero.Model.GetTotalStatValue(statType)
            : base.GetTotalStatValue(statType);
}

/// <summary>A pet in battle.</summary>
public sealed class PetModel(
    uint uid,
    string id,
    EntityTeam teamType,
    Node tranFollow,
    CharacterModelData data,
    HeroEntity? followingEntity,
    MovementStrategyType movementStrategyType
) : CompanionModel(uid, id, teamType, tranFollow, data, followingEntity, movementStrategyType)
{
    public override EntityType EntityType => EntityType.Pet;
}

/// <summary>A glow in battle. It never dies.</summary>
public sealed class GlowModel(
    uint uid,
    string id,
    EntityTeam teamType,
    Node tranFollow,
    CharacterModelData data,
    HeroEntity? followingEntity,
    MovementStrategyType movementStrategyType
) : CompanionModel(uid, id, teamType, tranFollow, data, followingEntity, movementStrategyType)
{
    public override EntityType EntityType => EntityType.Glow;
    public override bool IsDead => false;
}
