namespace Wildmarch.Definitions;

/// <summary>What the ids in a quest's condition name.</summary>
public enum QuestConditionType
{
    None = 0,
    Hero = 1,
}
