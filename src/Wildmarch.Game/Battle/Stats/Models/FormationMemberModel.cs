namespace Wildmarch.Battle.Stats;

/// <summary>A character of the heroes' party: it either keeps its place in the formation or goes for a target.</summary>
public abstract class FormationMemberModel(
    uint uid,
    string id,
    EntityTeam teamType,
    CharacterModelData data,
    MovementStrategyType movementStrategyType
) : CharacterModel(uid, id, teamType, data)
{
    public event Action<MovementStrategyType>? MovementStrategyChangedEvent;

    public bool HasCompletedFormation { get; set; }

    public MovementStrategyType MovementStrategyType
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MovementStrategyChangedEvent?.Invoke(value);
        }
    } = movementStrategyType;
}
