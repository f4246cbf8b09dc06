/*
 * Finds the rows of a skill type's table and keeps them for later calls. The synchronous and
 * task-based lookups alike end in Skills, which builds the table's address, holds the asset and
 * stores its row array by skill type. Callers share that stored array, so replacing an element
 * changes it for everyone.
 */
namespace Wildmarch.Config;

// The data rows of skills.
public sealed partial class ConfigDataManager
{
    private readonly Dictionary<SkillType, SkillDataConfigItem[]> _skills = [];

    public static string AddressOf(SkillType skillType) => $"{TableLibrary.AddressPrefix}{skillType}SkillDataConfig";

    /// <summary>Every row of a skill type, or null when it has no table.</summary>
    public SkillDataConfigItem[]? Skills(SkillType skillType)
    {
        if (_skills.TryGetValue(skillType, out var rows))
            return rows;
        var address = AddressOf(skillType);
        // Only a table that exists is stored; a missing one is looked for again on the next call.
        return library.Exists(address) ? _skills[skillType] = ((ISkillDataConfig)Hold(address).Value).Items : null;
    }

    public SkillDataConfigItem? Skill(SkillType skillType, int dataId) =>
        Skills(skillType)?.FirstOrDefault(row => row.DataId == dataId);

    public Task<SkillDataConfigItem[]?> GetSkillConfigItems(
        SkillType skillType,
        CancellationToken cancellationToken = default
    ) =>
        AsTask(() =>
        {
            // Stored rows are returned even under a cancelled token; only a call that may have to
            // load stops here.
            if (!_skills.ContainsKey(skillType))
                cancellationToken.ThrowIfCancellationRequested();
            return Skills(skillType);
        });

    public async Task<SkillDataConfigItem?> GetSkillConfigItem(
        SkillType skillType,
        int dataId,
        CancellationToken cancellationToken = default
    ) => await GetSkillConfigItems(skillType, cancellationToken) is null ? null : Skill(skillType, dataId);
}
