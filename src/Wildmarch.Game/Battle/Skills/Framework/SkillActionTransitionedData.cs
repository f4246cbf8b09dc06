namespace Wildmarch.Battle.Skills;

/// <summary>What one run of a skill is given.</summary>
public sealed class SkillActionTransitionedData
{
    /// <summary>Where the skill is aimed: by the player, or by a precast action at the current target.</summary>
    public Vector2 CastPosition { get; set; }

    /// <summary>For the action to call once its effect is complete.</summary>
    public Action? OnCompletedExecute { get; set; }

    /// <summary>The number of attacks asked for by the hit that fired the skill; -1 for a cast of its own.</summary>
    public int NumberAttack { get; set; } = -1;
    public Entity? TargetEntity { get; set; }

    /// <summary>The hit that fired the skill.</summary>
    public DamageInfo? DamageInfo { get; set; }
}
