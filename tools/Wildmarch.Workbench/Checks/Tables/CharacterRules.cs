/*
 * Goes through the character tables and checks that each row can be shown, named and played.
 * Heroes and pets have methods of their own, as they are unlocked and upgraded by different
 * tables, while enemies and bosses share CheckOpponent and differ only in where their levels come
 * from. The ids that must or must not exist are tested afterwards, and the totals are reported
 * last.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>Heroes, pets, enemies and bosses: each has its table, its figure, its texts and its skills.</summary>
internal sealed class CharacterRules(ConfigDataManager config, CheckReport report) : TableRules(config, report)
{
    /// <summary>Enemies that a map's hand-over never activates.</summary>
    private static readonly string[] ReservedEnemyIds = ["2016", "2017", "2018"];

    public override void Check()
    {
        foreach (var hero in Config.GetHeroFragmentItems())
            CheckHero(hero);
        foreach (var pet in Config.GetPetFragmentItems())
            CheckPet(pet);

        var enemies = IdsOf<EnemyConfig>();
        foreach (var id in enemies)
            CheckOpponent($"Enemy {id}", Config.Enemy(id), Config.Enemy(id).EnemyLevelConfigItems);
        // Bosses need a name text besides the shared checks; enemies are not asked for one.
        var bosses = IdsOf<BossConfig>();
        foreach (var id in bosses)
        {
            CheckOpponent($"Boss {id}", Config.Boss(id), Config.Boss(id).BossLevelConfigItems);
            Texts($"Boss {id}", $"boss_{id}");
        }
        Require(!enemies.Intersect(ReservedEnemyIds).Any(), "Enemies 2016 to 2018 are never activated.");
        Require(
            bosses.Contains("3002") && bosses.Contains("3012"),
            "The fallback boss 3002 and the sealed boss 3012 must exist."
        );
        Require(Config.GetHeroFragmentItem("1001") is not null, "The first hero, 1001, must exist.");

        Report.Count("heroes", Config.GetHeroFragmentItems().Length);
        Report.Count("pets", Config.GetPetFragmentItems().Length);
        Report.Count("enemies", enemies.Count);
        Report.Count("bosses", bosses.Count);
    }

    private void CheckHero(HeroFragmentConfigItem row)
    {
        var id = row.FragmentId;
        var owner = $"Hero {id}";
        var hero = Config.Hero(id);
        Figure(id, owner);
        Texts(
            owner,
            [
                $"hero_name_{id}",
                $"hero_desc_{id}",
                .. hero.StarBonus.Select(bonus => $"hero_{id}_star_bonus_{bonus.StarUnlock}"),
            ]
        );
        // A bonus without buffs passes an empty first item on, so its text is still checked.
        foreach (var bonus in hero.LevelBonus)
            TextStates($"hero_{id}_level_bonus_{bonus.LevelUnlock}", bonus.BuffStatItem.FirstOrDefault(), owner);
        Require(!Inert.IsAttack(hero.AttackType), $"{owner} has an attack type that does not work.");
        // The last level is left out because no level follows it to pay for: of 3 rows, the first
        // two need a cost and the third may have 0. The length test comes first, as the range
        // would throw on an empty array.
        Require(
            hero.LevelStats.Length > 0 && hero.LevelStats[..^1].All(level => level.DustCost >= 1),
            $"{owner} needs levels that cost dust."
        );
        // Raising the maximum level therefore calls for new rows in every hero's table.
        Require(hero.LevelStats.Length == Constant.GetMaxHeroLevel(), $"{owner} needs a row for every level.");
        // The stars are compared with their sorted copy, so 1, 3, 3 passes and 3, 1 fails. With 5
        // star costs, a bonus at star 6 is out of reach and a fault.
        Require(
            hero.StarBonus.Select(bonus => bonus.StarUnlock)
                .Order()
                .SequenceEqual(hero.StarBonus.Select(bonus => bonus.StarUnlock))
                && hero.StarBonus.All(bonus => bonus.StarUnlock <= hero.StarFragmentCosts.Length),
            $"{owner} needs its star bonuses in order, and within its stars."
        );
        Require(row.UnlockCost > 0 || row.CanUnlockWithGem || row.CanBuy, $"{owner} cannot be unlocked.");
    }

    private void CheckPet(PetFragmentConfigItem row)
    {
        var owner = $"Pet {row.FragmentId}";
        var pet = Config.Pet(row.FragmentId);
        Figure(row.FragmentId, owner);
        Texts(owner, $"pet_name_{row.FragmentId}");
        // The stages belong to the rarity, not to the pet, so a pet's skill needs a row and a text
        // for each data id that its rarity uses. A rarity without an entry gives an empty list and
        // fails below.
        var stages = (Config.GetPetUpgradeLevelBonusItem(row.RarityType) ?? [])
            .Where(bonus => bonus.SkillIdentity.IsAllowSkill)
            .ToList();
        Require(stages.Count > 0, $"{owner} has no skill stages at its rarity.");
        foreach (var dataId in stages.Select(stage => stage.SkillIdentity.SkillDataId))
        {
            SkillRow(pet.SkillType, dataId, owner);
            Texts(owner, $"pet_{row.FragmentId}_skill_{dataId}_desc");
        }
        // Only the pool of the pet's own rarity is searched, so an entry under another rarity does
        // not count.
        var hatchable = Config.GetGachaHeroConfigItem(row.RarityType)?.FragmentsData ?? [];
        Require(hatchable.Any(entry => entry.FragmentId == row.FragmentId), $"{owner} cannot be hatched.");
    }

    private void CheckOpponent(string owner, OpponentConfigItem opponent, OpponentLevelConfigItem[] levels)
    {
        // The figure goes by the visual id, which need not be the opponent's own id.
        Figure(opponent.VisualId, owner);
        Require(!Inert.IsAttack(opponent.AttackType), $"{owner} has an attack type that does not work.");
        CountsFrom(1, levels.Select(level => (int)level.Level), $"levels of {owner}");
        // Levels that repeat the same two lists are checked once, which keeps one mistake from
        // being reported for each level.
        foreach (var level in levels.DistinctBy(level => (level.SkillTypes, level.SkillDataIds)))
        {
            var names = level.SkillTypes.Split(',', StringSplitOptions.RemoveEmptyEntries);
            // The raw texts are tested before SkillIdentities is read. Names are matched exactly
            // and not trimmed, so a space after a comma is a fault, as are two names with one data
            // id. Two empty lists pass as an opponent without skills.
            if (
                !names.All(name => Enum.IsDefined(typeof(SkillType), name))
                || names.Length != level.SkillDataIds.Split(',', StringSplitOptions.RemoveEmptyEntries).Length
            )
                Report.Faults.Add($"{owner} has the malformed skill list \"{level.SkillTypes}\".");
            else
                foreach (var skill in level.SkillIdentities)
                    SkillRow(skill.SkillType, skill.SkillDataId, owner);
        }
    }
}
