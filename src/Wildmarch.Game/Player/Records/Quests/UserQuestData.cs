/*
 * Stores a quest's progress, flags and conditions. The condition ids are saved as one joined
 * string, and ConditionIds converts it to and from an array.
 */
namespace Wildmarch.Players;

/// <summary>One saved quest.</summary>
public sealed class UserQuestData
{
    private const string SEPARATOR = Constant.CONDITION_IDS_SEQUENCE_CHARACTER_SPLITER;

    [Saved("0", "uid")]
    public long UId { get; set; } = -1;

    /// <summary>The id of the quest's table row.</summary>
    [Saved("1", "id")]
    public int QuestId { get; set; } = -1;

    [Saved("2", "value")]
    public long Value { get; set; }

    [Saved("3", "required")]
    public long Required { get; set; }

    [Saved("4", "claimed")]
    public bool HasClaimed { get; set; }

    [Saved("5", "completed")]
    public bool HasCompleted { get; set; }

    /// <summary>The stored form of <see cref="ConditionIds"/>.</summary>
    [Saved("6", "condition")]
    public string? JoinedConditionIds { get; set; }

    [Saved("7", "premium")]
    public bool IsPremium { get; set; }

    [Saved("8", "completed_c")]
    public int CompletedCount { get; set; }

    /// <summary>The collectible that this quest strengthens; empty in the other groups.</summary>
    [Saved("9", "collec_link")]
    public string CollectibleIdLink { get; set; } = "";

    /// <summary>
    /// The cast comes before the division, so 3 of 4 gives 0.75 rather than 0. The result is not
    /// capped: 6 of 4 gives 1.5.
    /// </summary>
    public float Rate => Required > 0 ? (float)Value / Required : 0;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string[] ConditionIds
    {
        // Splits anew on each read, so changing an element of the returned array saves nothing;
        // assign a whole array instead.
        get => string.IsNullOrEmpty(JoinedConditionIds) ? [] : JoinedConditionIds.Split(SEPARATOR);
        // Assigning null keeps the stored ids; an empty array clears them.
        set => JoinedConditionIds = value is null ? JoinedConditionIds : string.Join(SEPARATOR, value);
    }
}
