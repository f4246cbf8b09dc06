/*
 * Stores no position: Position reads and moves OwnerEntity, so LoadFortress must have set that
 * link first.
 */
namespace Wildmarch.Battle.Entities;

public enum FortressMoveSpeedType
{
    Default,
    Slow,
    Fast,
    Stop,
}

/// <summary>The data side of a fortress.</summary>
public sealed class FortressModel
{
    public FortressEntity OwnerEntity { get; set; } = null!;

    public Vector2 Position
    {
        get => OwnerEntity.WorldPosition;
        set => OwnerEntity.WorldPosition = value;
    }
}
