/*
 * Tests the tables behind the hero's lasting growth: equipment, gemstones, the skill tree,
 * masteries, collectibles, brands, artifacts and glows. Check calls one method for each subject,
 * and artifacts and glows share CheckAdvances. The methods follow one pattern: read a table, test
 * that its rows agree with the tables they point to, ask for their texts and figures, then report
 * how many there are. They share no changing state apart from the report, so one can be altered
 * without regard to the others.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>What the hero grows by: equipment, the skill tree, masteries and the collections.</summary>
internal sealed class GrowthRules(ConfigDataManager config, CheckReport report) : TableRules(config, report)
{
    /// <summary>
    /// This id and the next are looked up at the end of CheckEquipment, so renumbering either piece
    /// in the table means changing it here as well.
    /// </summary>
    private const int FIRST_WEAPON = 1110;
    private const int FIRST_CHEST_PIECE = 1306;
    /// <summary>
    /// Distance between neighbouring milestones, the first of which stands at level 0.
    /// </summary>
    private const int TREE_SEGMENT = 45;

    /// <summary>
    /// Ids of slot rows, not positions in the table. CheckGemstones looks each one up.
    /// </summary>
    private static readonly int[] OpenGemstoneSlots = [1, 6, 11, 16];

    public override void Check()
    {
        CheckEquipment();
        CheckGemstones();
        CheckSkillTree();
        CheckMasteries();
        CheckCollectibles();
        CheckBrands();
        CheckAdvances("artifact", "artifact_", Config.GetArtifactAdvanceConfigItems());
        CheckAdvances("glow", "", Config.GetGlowAdvanceConfigItems());
    }

    /// <summary>
    /// Goes from single pieces to equipment types, and ends with the rarity levels and level bands
    /// that all pieces share. Merge materials sit in the same table as wearable pieces and are told
    /// apart by their set type, which is why several tests below leave that set out or ask for it.
    /// </summary>
    private void CheckEquipment()
    {
        var pieces = Config.GetEquipmentConfigItems();
        Unique(pieces.Select(piece => piece.Id), "equipment id");
        foreach (var piece in pieces)
        {
            var owner = $"Equipment {piece.Id}";
            Texts(owner, $"equipment_{piece.Id}", $"equipment_desc_{piece.Id}");
            // The Id of the returned row is compared, so a row that comes back under another id
            // counts as missing.
            Require(
                Config.GetEquipmentUpgradeStatConfig(piece.StatBaseId).Id == piece.StatBaseId,
                $"{owner} has no stat row."
            );
            // The text is compared with the first buff of the option alone. An option without
            // buffs hands over null as its stat.
            foreach (var option in piece.Opts)
                TextStates(
                    option.Rarity.GetEquipmentOptNameKey(piece.Id),
                    option.Buffs.FirstOrDefault()?.BuffStatItem,
                    owner
                );
            // Merge materials of the weapon type are passed over, because they need no attack row.
            if (
                piece is
                { EquipmentType: EquipmentType.Weapon, EquipmentSetType: not EquipmentSetType.MergeResourceSet }
            )
                Require(
                    Config.GetEquipmentAttackConfigItem(piece.Id).AttackData is not null,
                    $"{owner} gives no attack."
                );
        }
        // The types come from the enumeration, so a newly added member needs a merge material at
        // once.
        foreach (var type in Enum.GetValues<EquipmentType>().Where(type => type != EquipmentType.None))
        {
            Require(
                Config.GetEquipmentConfigItem(EquipmentSetType.MergeResourceSet, type) is not null,
                $"There is no merge material for {type}."
            );
            Report.Count(
                $"pieces of equipment ({type})",
                pieces.Count(piece =>
                    piece.EquipmentType == type && piece.EquipmentSetType != EquipmentSetType.MergeResourceSet
                )
            );
        }
        Require(
            Config.GetEquipmentConfigItem(FIRST_WEAPON) is not null
                && Config.GetEquipmentConfigItem(FIRST_CHEST_PIECE) is not null,
            "The first weapon and the first chest's piece must exist."
        );
        // The negated pattern passes when the set has no row at all, and when its rate is zero.
        Require(
            Config.GetEquipmentSetConfigItem(EquipmentSetType.MergeResourceSet) is not { GachaRate: > 0 },
            "Merge materials must not drop."
        );

        var upgrades = Config.GetEquipmentUpgradeConfig();
        CountsFrom(1, upgrades.EquipmentRarityConfigItems.Select(row => row.Level), "equipment rarity levels");
        var bands = upgrades.EquipmentUpgradeMaxConfigItems;
        // Pairs each band with its successor. Bands of 1 to 10 and 10 to 20 pass, while 1 to 10
        // and 11 to 20 fail, because the shared border must be the same number. A single band has
        // no pair and passes.
        Require(
            bands.Zip(bands.Skip(1)).All(pair => pair.First.LevelMax == pair.Second.LevelMin),
            "Each level band must start at the cap of the one before."
        );
    }

    private void CheckGemstones()
    {
        var stats = Config.GetGemstoneStatConfigItems();
        CountsFrom(1, stats.Select(stat => stat.Id), "gemstone stat ids");
        foreach (var stat in stats)
        {
            Report.Text($"gem_stat_desc_{stat.Id}", $"Gemstone {stat.Id}", ValueAndCondition);
            // One row of stats for Immortal is enough; the rarities below it are not tested here.
            Require(
                stat.StatDatas.Any(data => data.Rarity == RarityType.Immortal),
                $"Gemstone {stat.Id} cannot be merged up to Immortal."
            );
        }
        // The match runs from slot to stone: a stone whose class has no slot is not reported.
        Require(
            Config.GetGemstoneSlotConfigItems().All(slot => stats.Any(stat => stat.ClassType == slot.ClassType)),
            "Every gemstone slot needs stones of its class."
        );
        // As with the equipment stats, the id of the returned row is compared to detect a slot
        // without a row of its own.
        Require(
            OpenGemstoneSlots.All(id => Config.GetGemstoneSlotConfigItem(id).Id == id),
            "The gemstone slots that are open from the start need rows."
        );
        Report.Count("gemstones", stats.Length);
        Report.Count("classes of gemstone", stats.DistinctBy(stat => stat.ClassType).Count());
    }

    private void CheckSkillTree()
    {
        var steps = Config.SkillTree_GetCardBuffItems();
        var rewards = Config.SkillTree_GetRewardsItems();
        // The expected levels are built from the number of steps: three steps give 0, 45 and 90.
        // Since the rewards are compared with the same list, they must also be as many as the
        // steps.
        var milestones = Enumerable.Range(0, steps.Length).Select(i => i * TREE_SEGMENT).ToList();
        Require(
            steps.Select(row => row.Level).SequenceEqual(milestones)
                && rewards.Select(row => row.Level).SequenceEqual(milestones),
            $"Both skill-tree lists need a milestone every {TREE_SEGMENT} levels, from 0."
        );
        StatType[] trained = [StatType.HealthPoint, StatType.AttackDamage, StatType.FixedDamageReduction];
        // All three stats must be above zero in each row, so a step that raises health and attack
        // but leaves defence at 0 fails.
        Require(
            steps.All(row => trained.All(stat => row.BuffStatItems.GetStat(stat) > 0)),
            "Every skill-tree step must raise health, attack and defence."
        );
        foreach (var row in rewards)
        {
            // The snake-case name of the stat is itself a text key, and with "_desc" added it is
            // the key of the description. Renaming a StatType member therefore changes the texts
            // that are asked for.
            var stat = row.SystemStat.StatType.ToSnakeCase();
            Texts("The skill tree", row.TitleKey, stat);
            // The value, and the same value as a time.
            Report.Text($"{stat}_desc", "The skill tree", arguments: 2);
        }
        Texts("The skill tree", Config.SkillTree_GetTitleByLevel(Config.SkillTree_GetLevelMax()));
        Report.Count("skill-tree levels", Config.SkillTree_GetLevelMax());
    }

    /// <summary>
    /// Tests the nodes and the links between them. A parent without a row is reported by itself,
    /// and the test of rows and children then passes over it, so that one mistake gives one
    /// finding. A parent in row 2 is right for a node in row 3 if its NodeChilds names that node; a
    /// parent in row 3 is not. Both directions of a link must therefore be edited together.
    /// </summary>
    private void CheckMasteries()
    {
        var nodes = Config.GetMasteryConfigItems();
        Unique(nodes.Select(node => node.NodeId), "mastery id");
        foreach (var node in nodes)
        {
            var owner = $"Mastery {node.NodeId}";
            Texts(owner, $"mastery_name_{node.NodeId}");
            Report.Text($"mastery_desc_{node.NodeId}", owner, arguments: 1);
            Require(node is { Price: >= 1, Col: >= 1 }, $"{owner} needs a price, and a column from 1.");
            // A parent that the table lacks could never be done, and would keep the node shut for good.
            foreach (var id in node.NodeParents.Where(id => Config.GetMasteryConfigItem(id) is null))
                Require(false, $"{owner} names the parent {id}, which the table does not hold.");
            // Parents stand in higher rows, which also rules out a cycle.
            Require(
                node.NodeParents.All(id =>
                    Config.GetMasteryConfigItem(id) is not { } parent
                    || parent.Row < node.Row && parent.NodeChilds.Contains(node.NodeId)
                ),
                $"{owner} needs parents in higher rows that list it."
            );
        }
        Report.Count("masteries", nodes.Length);
    }

    private void CheckCollectibles()
    {
        var rows = Config.GetCollectibleFragmentItems();
        foreach (var row in rows)
        {
            var owner = $"Collectible {row.FragmentId}";
            Texts(owner, $"collectible_{row.FragmentId}", $"collectible_set_{row.CollectibleSetType.ToSnakeCase()}");
            // The cost list is chosen by rarity, so all collectibles of one rarity need the same
            // number of rows. When there is no cost list, the right side is null and the
            // comparison is false, which reports the collectible.
            Require(
                Config.Collectible(row.FragmentId).Length
                    == Config.GetCollectibleUpgradeCostDataAllLevel(row.RarityType)?.Length,
                $"{owner} needs a row and a cost for each star."
            );
            // Special collectibles are exempt from this rule and from the quest rule below, but
            // not from the rules on costs and sets. The range includes both Rare and Mythic.
            Require(
                row.IsSpecial || row.RarityType is >= RarityType.Rare and <= RarityType.Mythic,
                $"{owner} is of a rarity that is never listed."
            );
            Require(
                row.IsSpecial || Config.GetCollectibleQuestItem(row.CollectibleQuestId) is not null,
                $"{owner} has no quest."
            );
            Require(
                Config.GetCollectibleSetConfigItem(row.CollectibleSetType) is not null,
                $"{owner} is of a set without bonuses."
            );
        }
        Report.Count("collectibles", rows.Length);
        Report.Count("sets of collectibles", rows.DistinctBy(row => row.CollectibleSetType).Count());
    }

    private void CheckBrands()
    {
        // Pets and heroes come from two tables but obey the same rules, so they are walked as one
        // list and counted apart at the end.
        foreach (var brand in Config.GetBrandPetConfigItems().Concat(Config.GetBrandHeroConfigItems()))
        {
            var owner = $"Brand {brand.Id}";
            Texts(owner, $"brand_{brand.Id}");
            Figure($"{brand.Id}", owner);
            foreach (var option in brand.Opts)
                TextStates(
                    option.Rarity.GetBrandOptNameKey(brand.Id),
                    option.Buffs.FirstOrDefault()?.BuffStatItem,
                    owner
                );
            // Both lookups share one message, so a finding here can mean that either of them came
            // back empty.
            Require(
                Config.GetBrandUpgradeRarityConfigGroup(brand.UpgradeGroupId) is not null
                    && Config.GetBrandUpgradeStatConfigItems(brand.StatBaseId) is not null,
                $"{owner} has no ladder or no stats."
            );
        }
        Report.Count("brand heroes", Config.GetBrandHeroConfigItems().Length);
        Report.Count("brand pets", Config.GetBrandPetConfigItems().Length);
    }

    /// <summary>
    /// Serves two tables that differ in how their figures are named. The kind goes into text keys,
    /// messages and count labels, the prefix into figures alone: an id of 3 asks for the text
    /// "artifact_3" and the figure "artifact_3", but for a glow the text is "glow_3" and the figure
    /// "3".
    /// </summary>
    private void CheckAdvances(string kind, string figurePrefix, AdvanceConfigItem[] forms)
    {
        foreach (var form in forms)
        {
            var owner = $"The {kind} {form.Id}";
            Texts(owner, $"{kind}_{form.Id}");
            Figure(figurePrefix + form.Id, owner);
            CountsFrom(0, form.Levels.Select(row => row.Level), $"levels of the {kind} {form.Id}");
        }
        Report.Count($"{kind}s", forms.Length);
        // A form counts once, however many of its levels carry a skill.
        Report.Count(
            $"{kind}s with a skill",
            forms.Count(form => form.Levels.Any(row => row.Skill.SkillType != SkillType.None))
        );
    }
}
