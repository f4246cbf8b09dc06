/*
 * Visits the records of the loaded tables by reflection and applies the rule that fits each
 * record's type. Walk is static and shared: the other rule classes use it to find rows wherever
 * they are nested. Check sends what Walk yields to CheckRecord, which also collects packs in
 * _packs, and only after that can pack ids and product keys be compared across tables. Resources
 * go through Exists for their id and CheckTexts for their wording, with _explained keeping the
 * latter to one try per resource.
 */
using System.Collections;

namespace Wildmarch.Workbench.Checks;

/// <summary>Walks every record of every table, and checks the shared row types wherever they stand.</summary>
internal sealed class ReferenceRules(
    ConfigDataManager config,
    CheckReport report,
    List<(string Name, object Table)> tables
) : TableRules(config, report)
{
    /// <summary>Balances are keyed type x 100 + id.</summary>
    private const int BALANCE_IDS = 100;

    /// <summary>
    /// Filled by CheckRecord during the walk and read by Check afterwards, because uniqueness has
    /// to hold across tables and not just within one.
    /// </summary>
    private readonly List<IAPConfigItemBase> _packs = [];
    /// <summary>
    /// Type and id pairs whose texts were already asked for, so a resource listed in many tables
    /// does not log the same missing text again.
    /// </summary>
    private readonly HashSet<(ResourceType, int)> _explained = [];

    public override void Check()
    {
        foreach (var (name, table) in tables)
        foreach (var record in Walk(table))
            CheckRecord(record, name);

        Unique(_packs.Select(pack => pack.UniquePackId), "pack id");
        // Packs without a product key are left out, or their empty strings would count as
        // duplicates of one another.
        Unique(_packs.Select(pack => pack.AndroidId).Where(key => key.Length > 0), "product key");
        Report.Count("packs", _packs.Count);
    }

    /// <summary>
    /// Yields a record before its children, depth first. Null, strings, enums and primitives end a
    /// branch and are not yielded. Arrays are yielded as records too, and rules that judge a list
    /// as a whole rely on that. There is no memory of visited objects: one reached by two paths
    /// comes out twice, and a property leading back to its own ancestor would recurse without end,
    /// so table types must stay free of cycles.
    /// </summary>
    public static IEnumerable<object> Walk(object? record)
    {
        if (record is null or string or Enum || record.GetType().IsPrimitive)
            return [];
        // A collection is opened by its elements, anything else by its properties that have a
        // setter. Computed, get-only properties are skipped, so what they derive is not taken for
        // table data.
        var children = record is IEnumerable list
            ? list.Cast<object>()
            : record
                .GetType()
                .GetProperties()
                .Where(property => property.CanWrite)
                .Select(property => property.GetValue(record));
        return children.SelectMany(Walk).Prepend(record);
    }

    private void CheckRecord(object record, string table)
    {
        // A record takes the first case it matches, and one that matches none passes unchecked.
        // Cases need not descend into their children, which the walk delivers as records in their
        // own right.
        switch (record)
        {
            case ResourceData resource:
                Require(
                    !Inert.Rewards.Contains(resource.ResourceType),
                    $"{table} lists {resource.ResourceType}, which grants nothing."
                );
                Require(Exists(resource), $"{table} lists the unknown {resource.ResourceType} {resource.ResourceId}.");
                CheckTexts(resource);
                break;
            case BuffStatItem buff:
                CheckStat(buff, table);
                break;
            case CollectibleStatItem stat:
                CheckStat(stat.GetBuffStatItem(), table);
                break;
            case BuffTargetItem { SkillType: not SkillType.NormalAttack } buff:
                SkillRow(buff.SkillType, buff.SkillId, table);
                break;
            case SkillIdentity skill:
                SkillRow(skill.SkillType, skill.SkillDataId, table);
                break;
            case StageInfoData[] stages:
                Report.Faults.AddRange(MapFaults.Of(stages, Config).Select(fault => $"{table}: {fault}."));
                break;
            // The nameof gives the bare name SkillDataConfig, so this case applies only to tables
            // with that in their name; summons elsewhere match no case here.
            case WaveSpawnedOpponentData summon when table.Contains(nameof(SkillDataConfig<>)):
                Report.Faults.AddRange(MapFaults.OfSpawn(summon, Config).Select(fault => $"{table} {fault}."));
                break;
            case QuestConfigItem quest:
                Require(
                    !Inert.IsQuestKind(quest.QuestType),
                    $"Quest {quest.Id} of {table} is of a kind that never advances."
                );
                // A fixed target needs no list. Otherwise the pattern asks for at least one value,
                // and a null list fails like an empty one.
                Require(
                    quest.RequiredType == RequiredQuestValueType.Fixed
                        || Config.GetRequiredValuesQuest(quest.QuestType) is [_, ..],
                    $"Quest {quest.Id} of {table} has no list of values to take its target from."
                );
                Report.Text(LocalizeKeys.GetQuestKey(quest.QuestType), table, arguments: 1);
                break;
            case IAPConfigItemBase { UniquePackId: > 0 } pack:
                _packs.Add(pack);
                Texts(table, pack.LocalizationKey);
                break;
        }
    }

    private void CheckStat(BuffStatItem buff, string table)
    {
        Require(!Inert.Stats.Contains(buff.StatType), $"{table} offers {buff.StatType}, which has no effect.");
        // Multiplying a base of 0 gives 0 whatever the bonus, so such a row would change nothing.
        // Special stats are exempt from this rule.
        if (buff.StatModifyType == StatModifyType.BaseMultiply && !buff.StatType.IsSpecialStat())
            Require(
                Inert.StatsWithABase.Contains(buff.StatType),
                $"{table} multiplies {buff.StatType}, whose base is 0."
            );
    }

    /// <summary>Any cell may be tapped, so this asks for what its info box shows. A missing text logs an error.</summary>
    private void CheckTexts(ResourceData resource)
    {
        // Add returns false for a pair seen before. Unknown resources stop here as well, since the
        // caller has already reported them and they have no row to describe.
        if (!_explained.Add((resource.ResourceType, resource.ResourceId)) || !Exists(resource))
            return;
        // Stays null for other types and for ids without a row. Equipment therefore goes on to the
        // texts only when its row belongs to MergeResourceSet.
        var equipment =
            resource.ResourceType == ResourceType.Equipment ? Config.GetEquipmentConfigItem(resource.ResourceId) : null;
        // A piece opens a window of its own, and "any piece" is never shown.
        if (
            resource.ResourceType == ResourceType.Equipment
            && equipment?.EquipmentSetType != EquipmentSetType.MergeResourceSet
        )
            return;
        // The results are dropped; the calls are made for the error they log when a text is
        // missing.
        ResourceLook.NameOf(resource);
        ResourceDetails.Describe(resource);
    }

    private bool Exists(ResourceData resource)
    {
        var id = resource.ResourceId;
        // Types with a table of their own are looked up there, and inventory chests are positions
        // in an array, so with 4 items the last valid id is 3. The rest must stay within 0 to 99
        // because of the balance key: id 100 of type 5 would give 600, which is id 0 of type 6.
        return resource.ResourceType switch
        {
            ResourceType.Hero or ResourceType.HeroFragment => Config.GetHeroFragmentItem($"{id}") is not null,
            ResourceType.PetFragment => Config.GetPetFragmentItem($"{id}") is not null,
            ResourceType.Collectible or ResourceType.CollectibleFragment => Config.GetCollectibleFragmentItem($"{id}")
                is not null,
            // Id 0 is a chest's "any piece".
            ResourceType.Equipment => id == 0 || Config.GetEquipmentConfigItem(id) is not null,
            ResourceType.Artifact => Config.GetArtifactAdvanceConfigItem(id) is not null,
            ResourceType.Glow => Config.GetGlowAdvanceConfigItem(id) is not null,
            ResourceType.BrandHeroFragment => Config.GetBrandHeroConfigItem(id) is not null,
            ResourceType.BrandPetFragment => Config.GetBrandPetConfigItem(id) is not null,
            ResourceType.Chest => Config.GetShopChestRates(id) is not null,
            ResourceType.ChestInventory => id < Config.GetChestInventoryConfig().Items.Length,
            ResourceType.ChestBrandInventory => id < Config.GetChestBrandInventoryConfig().Items.Length,
            ResourceType.PlantHarvestCrops => Config.GetPlantHarvestCropsConfigItem(id) is not null,
            _ => id is >= 0 and < BALANCE_IDS,
        };
    }
}
