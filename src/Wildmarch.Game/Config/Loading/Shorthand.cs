/*
 * Turns a one-line text into the record that a table field expects. TableBinder calls Parse when a
 * cell for a record type holds a string, and a null answer sends it on to bind the cell by its
 * fields. The target type selects the form, and a text that breaks that form is a fault at the
 * cell's place. The text and place are held in the struct so that the helpers can report them.
 */
using System.Globalization;

namespace Wildmarch.Config;

/// <summary>The one-line forms in which table files write resources, buffs and skills.</summary>
internal readonly struct Shorthand(string text, Place place)
{
    /// <summary>Null when the type has no one-line form.</summary>
    public static object? Parse(Type type, string text, Place place)
    {
        var line = new Shorthand(text, place);
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Blank text gives null as well. For a BuffTargetItem, a "#" in the first word marks a
        // skill and its row; without one the whole line is a stat.
        return words is not [var first, .. var rest]
            ? null
            : type.Name switch
            {
                nameof(ResourceData) => line.Resource(words),
                nameof(BuffStatItem) => line.Stat(words),
                nameof(BuffTargetItem) => first.Contains('#')
                    ? line.SkillBuff(first, rest)
                    : new BuffTargetItem(line.Stat(words)),
                nameof(SkillIdentity) => line.Identity(words),
                nameof(CollectibleStatItem) => AsCollectibleStat(line.Stat(words)),
                nameof(BuffTargetStatItem) => new BuffTargetStatItem
                {
                    BuffTargetType = line.Name<BuffTargetType>(first),
                    BuffStatItem = line.Stat(rest),
                },
                nameof(BuffTargetEntityStatItem) => new BuffTargetEntityStatItem
                {
                    BuffEntityType = line.Name<EntityType>(first),
                    BuffStatItem = line.Stat(rest),
                },
                _ => null,
            };
    }

    private static CollectibleStatItem AsCollectibleStat(BuffStatItem stat) =>
        new(stat.StatType, stat.StatValue, stat.ConditionValue, stat.StatModifyType);

    private ResourceData Resource(string[] words)
    {
        if (words is not [var what, var amount])
            throw Malformed("Type[:id][@rarity] amount");
        // The rarity is cut off before the id, so the order is fixed: "Equipment:12@3 1" gives id
        // 12, rarity 3 and amount 1, while "Equipment@3:12 1" faults because "3:12" is no number.
        // An id or rarity left out is 0.
        var withRarity = what.Split('@', 2);
        var withId = withRarity[0].Split(':', 2);
        var type = Name<ResourceType>(withId[0]);
        var rarity = withRarity is [_, var rarityText] ? Number<int>(rarityText) : 0;
        var id = withId is [_, var idText] ? Number<int>(idText) : 0;
        return new ResourceData(type, type == ResourceType.Equipment ? 1 : 0, rarity, 0, id, Number<long>(amount));
    }

    private BuffStatItem Stat(string[] words)
    {
        // Only two or four words pass, and the third of four must be "when". The code below relies
        // on this when it takes the last word as the condition.
        if (words is not ([_, _] or [_, _, "when", _]))
            throw Malformed("Stat [x]value [when condition]");
        // A leading "x" makes the value a multiplier: "x1.5" is BaseMultiply with 1.5, and "5" is
        // BaseBonus with 5.
        var modify = words[1].StartsWith('x') ? StatModifyType.BaseMultiply : StatModifyType.BaseBonus;
        var condition = words.Length > 2 ? Number<float>(words[^1]) : 0;
        return new BuffStatItem(Name<StatType>(words[0]), Number<float>(words[1].TrimStart('x')), condition, modify);
    }

    private BuffTargetItem SkillBuff(string skill, string[] stat)
    {
        var (type, row) = Skill(skill);
        // The stat is optional: "Skill#2" alone gets an empty BuffStatItem, while any words after
        // it must make up a full stat, condition included.
        return new BuffTargetItem(stat.Length == 0 ? new BuffStatItem() : Stat(stat), type, row);
    }

    private SkillIdentity Identity(string[] words)
    {
        if (words is not [var group, var skill])
            throw Malformed("Group Skill#row");
        var (type, row) = Skill(skill);
        return new SkillIdentity(Name<SkillGroup>(group), type, row);
    }

    /// <summary>
    /// Exactly one "#" is needed; none, or two, is malformed.
    /// </summary>
    private (SkillType Type, int Row) Skill(string word) =>
        word.Split('#') is [var type, var row]
            ? (Name<SkillType>(type), Number<int>(row))
            : throw Malformed("Skill#row");

    private T Name<T>(string name)
        where T : struct, Enum => (T)TableBinder.ParseEnum(typeof(T), name, place);

    /// <summary>
    /// The invariant culture keeps "1.5" the same number under any system language. T sets what
    /// fits: as an int, "1.5" faults, and so does a value beyond the int range.
    /// </summary>
    private T Number<T>(string digits)
        where T : IParsable<T> =>
        T.TryParse(digits, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw place.Fault($"\"{digits}\" in \"{text}\" is not a fitting number.");

    private ContentException Malformed(string form) => place.Fault($"\"{text}\" is not of the form \"{form}\".");
}
