/*
 * Gathers the resources that tables mention, asks for their texts, and tests that no two of them
 * share a balance key. In the same walk, Check hands non-empty arrays to CheckRows, which judges
 * lists as a whole: draw weights, rank ranges, progress steps, quests and exchange offers. The set
 * of resources grows in stages, first from the tables and then from the enum and the fragment and
 * crop rows, and the balance rules run only once it is complete.
 */
using System.Collections;

namespace Wildmarch.Workbench.Checks;

/// <summary>Whatever a table pays or asks has a name and a balance of its own, and every draw has something to give.</summary>
internal sealed class ResourceRules(
    ConfigDataManager config,
    CheckReport report,
    List<(string Name, object Table)> tables
) : TableRules(config, report)
{
    /// <summary>
    /// The order is a priority: a row type that has both Rate and ObjectRate is judged by Rate.
    /// </summary>
    private static readonly string[] WeightNames = ["Rate", "RateValue", "ModuleRate", "ObjectRate", "RateRarity"];

    /// <summary>Kept as records or opened at once, so they have no balance.</summary>
    private static readonly ResourceType[] Unbalanced =
    [
        ResourceType.Equipment,
        ResourceType.Hero,
        ResourceType.Collectible,
        ResourceType.Chest,
        ResourceType.Gemstone,
    ];

    public override void Check()
    {
        HashSet<(ResourceType Type, int Id)> resources = [];
        foreach (var (name, table) in tables)
        foreach (var record in ReferenceRules.Walk(table))
        {
            // Empty arrays are kept out because CheckRows takes a minimum and cuts off the last
            // element, both of which throw on an empty list.
            if (record is ResourceData resource)
                resources.Add((resource.ResourceType, resource.ResourceId));
            else if (record is Array { Length: > 0 } rows)
                CheckRows(rows, name);
        }

        // A text that these do not find is logged, which is a fault.
        foreach (var (type, id) in resources.Where(resource => resource != (ResourceType.Equipment, 0)))
        {
            LocalizationUtils.GetResourcesLocalized(type, id);
            LocalizationUtils.GetResourceDescriptionLocalized(type, id);
        }
        // From here the set also takes resources that no table may list, since they need distinct
        // balance keys too. The texts were asked for before this, so these additions are tested
        // only for their keys.
        resources.UnionWith(Enum.GetValues<ResourceType>().Select(type => (type, 0)));
        resources.UnionWith(Config.GetHeroFragmentItems().Select(row => (ResourceType.HeroFragment, IdOf(row))));
        resources.UnionWith(Config.GetPetFragmentItems().Select(row => (ResourceType.PetFragment, IdOf(row))));
        resources.UnionWith(
            Config.GetPlantHarvestCropsConfigItems().Select(row => (ResourceType.PlantHarvestCrops, row.CropsId))
        );
        var balances = resources.Where(resource => !Unbalanced.Contains(resource.Type)).ToList();
        // Two resources under one key would be one balance, so paying one would spend the other.
        foreach (var sharers in balances.GroupBy(resource => Constant.GetResourceKey(resource.Type, resource.Id)))
            Require(sharers.Count() == 1, $"The resources {string.Join(" and ", sharers)} share one balance.");
        // An older save holds these under type x 100 + id, and only those that the move to their own keys knows of
        // come back from it.
        var moved = LocalDataManager.WideIdResources(Config).ToHashSet();
        // Lower ids cannot run into another type under the old formula. Wider ones can: type 12
        // with id 250 gives 1450, which also reads as type 14 with id 50.
        foreach (var wide in balances.Where(resource => resource.Id >= 100))
        {
            Require(moved.Contains(wide), $"The balance of {wide} would not be found again in an older save.");
            Require(wide.Id < Constant.WIDE_KEYS_PER_TYPE, $"The id of {wide} is too large for a balance.");
        }
    }

    /// <summary>
    /// A failed parse is reported and leaves id 0, which merges with the entry of that type already
    /// in the set and so causes no second fault.
    /// </summary>
    private int IdOf(FragmentConfigItem row)
    {
        Require(int.TryParse(row.FragmentId, out var id), $"The id \"{row.FragmentId}\" is not a number.");
        return id;
    }

    private void CheckRows(IEnumerable rows, string table)
    {
        var type = rows.GetType().GetElementType()!;
        // Takes the first of the names that is a public property of a primitive type. A name the
        // row type lacks gives null and is passed over, and a type with none of them is not
        // treated as a draw.
        if (
            WeightNames.Select(type.GetProperty).FirstOrDefault(field => field?.PropertyType.IsPrimitive == true) is
            { } weight
        )
        {
            var weights = rows.Cast<object>().Select(row => Convert.ToSingle(weight.GetValue(row))).ToList();
            // Single zeros are allowed as long as something can be drawn: 0, 0, 5 passes, while 0,
            // 0, 0 and -1, 6 fail.
            Require(weights.Min() >= 0 && weights.Sum() > 0, $"A list of {type.Name} in {table} has nothing to draw.");
        }
        switch (rows)
        {
            case TopReward[] ranks:
                // Each start must be one past the end before it, with 1 put in front for the
                // first. Ranks 1 to 1, 2 to 3 and 4 to 10 give the expected starts 1, 2, 4. The
                // last end is not compared with anything.
                Require(
                    ranks
                        .Select(row => row.TopStart)
                        .SequenceEqual(ranks[..^1].Select(row => row.TopEnd + 1).Prepend(1)),
                    $"The rank rewards of {table} must run from rank 1 without gaps."
                );
                break;
            case ProgressPointReward[] steps:
                CountsFrom(1, steps.Select(step => step.Level), $"steps of {table}");
                Rising(steps.Select(step => step.Point), $"points of {table}");
                break;
            case QuestConfigItem[] quests:
                Unique(quests.Select(quest => quest.Id), $"quest id of {table}");
                Require(
                    quests.All(quest => quest.TargetId.Length == 0),
                    $"A quest of {table} names a target, but every action of its kind would count."
                );
                break;
            // The offers of LimitedEventTypeOneConfig match no case, so neither their ids nor
            // their limits are tested here.
            case EventShopExchangeConfigItem[] offers when table != nameof(LimitedEventTypeOneConfig):
                Unique(offers.Select(offer => offer.Id), $"offer id of {table}");
                Require(offers.All(offer => offer.Limit >= 1), $"An offer of {table} is sold out from the start.");
                break;
        }
    }
}
