namespace Wildmarch.Battle.Stats;

/// <summary>The size of a body in world units, and the height of its centre above the feet.</summary>
public readonly record struct EntityBodyBound(float Width, float Height, float VerticalOffset);

/// <summary>
/// The data side of a battle actor. Its scene side is an <see cref="Entity"/>. The answers given here are those of
/// an actor that does not fight.
/// </summary>
public abstract class EntityModel(uint entityUId, string entityId, string entityVisualId, int detectedPriority)
{
    /// <summary>Set when an entity is built over this model; there is no position before that.</summary>
    public Entity OwnerEntity { get; set; } = null!;

    public uint EntityUId { get; set; } = entityUId;
    public string EntityId { get; } = entityId;
    public string EntityVisualId { get; } = entityVisualId;
    public int DetectedPriority { get; } = detectedPriority;

    public abstract EntityType EntityType { get; }
    public virtual EntityTeam TeamType => EntityTeam.None;
    public virtual int Level => 1;
    public virtual bool IsDead => false;
    public virtual bool IsHeroBoss => false;
    public bool IsActive { get; set; }

    /// <summary>Only a boss can be made untargetable; other actors ignore the setter.</summary>
    public virtual bool CanTarget
    {
        get => true;
        set { }
    }

    /// <summary>Automatic target search passes over an invisible actor.</summary>
    public bool Invisiable { get; set; }

    public Vector2 OriginalPosition { get; set; }
    public int OriginalIndexSpawn { get; set; }
    public EntityBodyBound BodyBound { get; set; }
    public EntityBodyBound ColliderBodyBound { get; set; }
    public float BodyBoundRadius => BodyBound.Width / 2;
    public float ColliderBodyBoundRadius => ColliderBodyBound.Width / 2;

    public Vector2 Position => OwnerEntity.Position;
    public virtual Vector2 CenterPosition => Position + new Vector2(0, BodyBound.VerticalOffset);
    public virtual Vector2 TopPosition => Position + new Vector2(0, BodyBound.VerticalOffset + BodyBound.Height / 2);
    public virtual Vector2 Direction => Vector2.Zero;

    public virtual float GetBaseStatValue(StatType statType) => 0;

    public virtual float GetTotalStatValue(StatType statType) => 0;

    public virtual bool IsStatChance(StatType statType) => false;
}
