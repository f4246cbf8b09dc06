namespace Wildmarch.Battle.Stats;

/// <summary>What sets a hero's clone apart from the hero.</summary>
public sealed record HeroCloneModelData(
    int TargetLayerMask,
    EntityType EntityType,
    float DamageExplosionPercent,
    float RangeAoeExplosion
);

/// <summary>A copy of a hero that fights beside its creator, on whichever side that is.</summary>
public sealed class HeroCloneModel(
    uint heroUId,
    string heroId,
    EntityTeam teamType,
    Vector2 formationPosition,
    HeroModelData data,
    HeroCloneModelData cloneData,
    CharacterModel creatorHeroModel,
    HeroModel? followingModel,
    MovementStrategyType movementStrategyType,
    bool isHeroOpponent
) : HeroModel(heroUId, heroId, teamType, formationPosition, data, followingModel, movementStrategyType)
{
    public override bool IsHeroBoss => isHeroOpponent;
    public override EntityType EntityType => cloneData.EntityType;
    public override int TargetLayerMask => cloneData.TargetLayerMask;
    public CharacterModel CreatorHeroModel => creatorHeroModel;
    public float DamageExplosionPercent => cloneData.DamageExplosionPercent;
    public float RangeAoeExplosion => cloneData.RangeAoeExplosion;
}
