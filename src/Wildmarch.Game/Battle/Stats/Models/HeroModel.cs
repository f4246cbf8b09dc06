/*
 * Adds to a party member the place and leader it follows and the upgrade lists taken from its
 * data, and measures its body by one fixed height instead of its bounds.
 */
namespace Wildmarch.Battle.Stats;

/// <summary>A hero in battle.</summary>
public class HeroModel(
    uint heroUId,
    string heroId,
    EntityTeam teamType,
    Vector2 formationPosition,
    HeroModelData data,
    HeroModel? followingModel = null,
    MovementStrategyType movementStrategyType = MovementStrategyType.GoToFormation
) : FormationMemberModel(heroUId, heroId, teamType, data, movementStrategyType)
{
    /// <summary>Every hero is this tall, whatever its art.</summary>
    public const float Height = 6;

    public override EntityType EntityType => EntityType.Hero;
    /// <summary>
    /// Ignores BodyBound: the centre is 3 units above the feet and the top 6. Both read Position,
    /// so an entity must own the model first.
    /// </summary>
    public override Vector2 CenterPosition => Position + new Vector2(0, Height / 2);
    public override Vector2 TopPosition => Position + new Vector2(0, Height);

    /// <summary>The hero this one follows; none for the leader.</summary>
    public HeroModel? FollowingModel { get; set; } = followingModel;
    public Vector2 FormationPosition { get; set; } = formationPosition;
    /// <summary>
    /// The same list instance as in the data, so a change made through either shows in both.
    /// </summary>
    public List<BuffTargetItem> BuffTargets { get; } = data.BuffTargets;
    public List<int> ListBlessingsId { get; } = data.ListBlessingsId;
    public bool CanAttackByControl => !IsAttacking && !IsUsingSkill && !IsDead;
}
