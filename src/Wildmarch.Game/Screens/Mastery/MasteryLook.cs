namespace Wildmarch.Screens.Mastery;

/// <summary>How the mastery windows write a node's level and what it gives.</summary>
public static class MasteryLook
{
    /// <summary>Such as "3/10", or "3" for a node without a highest level.</summary>
    public static string LevelText(MasteryConfigItem node, int level) =>
        node.LevelMax >= 1 ? Tr("mastery_level_of", level, node.LevelMax) : $"{level}";

    public static string NameOf(MasteryConfigItem node) => Tr($"mastery_name_{node.NodeId}");

    /// <summary>What the node gives at a level; below level 1, what its first level gives.</summary>
    public static string DescriptionAt(MasteryConfigItem node, int level)
    {
        string key = $"mastery_desc_{node.NodeId}";
        return node.BuffItems is [var buff, ..] && Tr(key).Contains("{0}", StringComparison.Ordinal)
            // The text writes the plus, which an ordinary percent's value carries too.
            ? Tr(key, buff.GetStringValue(Math.Max(level, 1), allowPlus: false).TrimStart('+'))
            : Tr(key);
    }
}
