namespace Wildmarch.Players;

/// <summary>The world that the player is in, and its quests.</summary>
public sealed class PlayerNewWorld : PlayerBase
{
    [Saved("0", "quest")]
    public List<UserQuestData> Quests { get; set; } = [];

    [Saved("1", "w_index")]
    public int WorldIndex { get; set; }

    /// <summary>The one-time move of an older save to worlds has run.</summary>
    [Saved("2", "have_data")]
    public bool HaveDataWorld { get; set; }
}
