using System.Globalization;

namespace Wildmarch.Config;

/// <summary>What the definitions of enemies and bosses have in common.</summary>
public abstract class OpponentConfigItem : CharacterConfigItem
{
    public string VisualId { get; init; } = "";
    public ResourceData[] DiedResourcesData { get; init; } = [];
    public EnemDeadSpawnConfigItem[] DeadSpawnConfigItems { get; init; } = [];
}

public sealed class EnemDeadSpawnConfigItem
{
    public int EnemyId { get; init; }
    public int Number { get; init; }
}

/// <summary>One level of an enemy or a boss.</summary>
public abstract class OpponentLevelConfigItem
{
    public uint Level { get; init; }

    /// <summary>Skill type names, joined by commas.</summary>
    public string SkillTypes { get; init; } = "";

    /// <summary>The data row of each skill, joined by commas.</summary>
    public string SkillDataIds { get; init; } = "";

    public SkillIdentity[] SkillIdentities
    {
        get
        {
            if (SkillTypes.Length == 0 || SkillDataIds.Length == 0)
            {
                return [];
            }
            var dataIds = SkillDataIds.Split(',');
            return
            [
                .. SkillTypes
                    .Split(',')
                    .Select(
                        (name, i) =>
                            Identify(Enum.Parse<SkillType>(name), int.Parse(dataIds[i], CultureInfo.InvariantCulture))
                    ),
            ];
        }
    }

    private static SkillIdentity Identify(SkillType type, int dataId)
    {
        var special = type is SkillType.Vulnerability or (>= SkillType.Dagger and <= SkillType.LightningBoltReal);
        return new SkillIdentity(special ? SkillGroup.Special : SkillGroup.Rage, type, dataId);
    }
}
