/*
 * Checks that the battle tables agree with each other and can be played through: cards and their
 * odds, the deck lists, the campaign's chapters, the tower and dungeons, and the dive and seal
 * modes. Check runs one method for each group, and each reads its rows from Config and reports
 * through the helpers of TableRules. The groups share no state; only the campaign collects
 * something as it goes, a local map of areas that is compared once all chapters are read.
 * RequireBoss serves every mode that must end in a boss.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>Cards, chapters and the other battle modes.</summary>
internal sealed class BattleRules(ConfigDataManager config, CheckReport report) : TableRules(config, report)
{
    private const int OFFER_SIZE = 3;
    /// <summary>
    /// Chapters take their area from the remainder, so chapters 3, 13 and 23 all belong to area 3.
    /// </summary>
    private const int AREAS = 10;
    private const int TOWER_BLOCK = 10;
    private const int DIVE_STAGES = 5;

    /// <summary>How many cards of each rarity the player must be able to pick for the seal battle.</summary>
    private static readonly (RarityType Rarity, int Count)[] SealPicks =
    [
        (RarityType.Common, 5),
        (RarityType.Legend, 4),
        (RarityType.Mythic, 3),
    ];

    public override void Check()
    {
        CheckCards();
        CheckDeck();
        CheckCampaign();
        CheckTowerAndDungeons();
        CheckDiveAndSeal();
    }

    private void CheckCards()
    {
        var cards = Config.GetCardBuffConfig().Items;
        Unique(cards.Select(card => card.DataId), "card id");
        foreach (var card in cards)
        {
            var owner = $"Card {card.DataId}";
            Texts(owner, card.Name);
            foreach (var level in card.Levels)
                Report.Text(level.Description, owner, ValueAndCondition);
            Require(card.Prices.Length > 0 && card.Prices.All(price => price > 0), $"{owner} needs prices above 0.");
            // The length is tested as well because All is true for an empty list, which would let
            // a card without levels pass.
            Require(
                card.Levels.Length > 0 && card.Levels.All(level => level.BuffTargets.Length > 0),
                $"{owner} needs a buff at every level."
            );
            // A card that may be taken more than once but has a single level gives the same buff
            // each time. With a LevelMax of 3, one level and a special stat without a skill, this
            // is true and the card is a fault; a second level makes the pattern fail and the card
            // passes.
            var repeatsPassive =
                card.LevelMax != 1
                && card.Levels is [var only]
                && only.BuffTargets.Any(buff =>
                    buff.SkillType == SkillType.None && buff.BuffStatItem.StatType.IsSpecialStat()
                );
            Require(!repeatsPassive, $"{owner} can be taken again, but its passive buff would only replace itself.");
        }
        CountsFrom(1, Config.GetDefenseLevelConfig().Items.Select(row => row.Level), "battle levels");
        Require(
            Config.GetDefenseLevelConfig().Items.All(row => row.ExpNext > 0 && row.CardBuffs.Length > 0),
            "Every battle level needs experience and card odds."
        );
        Report.Count("battle cards", cards.Length);
    }

    private void CheckDeck()
    {
        var lists = Config.GetCardBuffListConfig();
        var references = Config.GetCardBuffReferenceConfig();
        // Every card id that the lists, references and mastery nodes mention is pooled here.
        // References of other types are filtered out, since their ids do not name cards.
        int[] named =
        [
            .. lists.CardDesks,
            .. lists.CardLoops,
            .. lists.CardGetAlls,
            .. lists.CardMerchants,
            .. lists.CardDungeonDiveLocks,
            .. references.Items.Select(row => row.CardId),
            .. references
                .Items.SelectMany(row => row.References)
                .Where(entry => entry.RefType == CardBuffReferenceType.CardBuff)
                .Select(entry => entry.RefId),
            .. Config.GetMasteryConfigItems().SelectMany(node => node.CardRemoves.Concat(node.CardReplaces)),
        ];
        foreach (var id in named.Distinct())
            Require(
                Config.GetCardBuffConfig().GetCardById(id) is not null,
                $"A card list names the unknown card {id}."
            );
        // Counts the distinct deck cards that are neither locked in the first chapter nor listed
        // with a reference. A deck of 6 with 2 locked and 1 other referenced leaves 3, just enough
        // for one offer.
        var firstOffers = lists
            .CardDesks.Except(lists.CardLocksChapter1)
            .Count(id => references.GetCardRefById(id) is null);
        Require(firstOffers >= OFFER_SIZE, "The first battle has too few cards for an offer.");
    }

    private void CheckCampaign()
    {
        var world = Config.GetNewWorldConfig().MaxWorldData;
        var areas = new Dictionary<int, (HashSet<string> Bosses, HashSet<string> Roster)>();
        // The last index is included, and chapter 0 is checked like the rest.
        for (var chapter = 0; chapter <= world.LastChapterIndex; chapter++)
        {
            var owner = $"Chapter {chapter}";
            var stages = Config.Table<MapConfig>($"1_{chapter}").FirstOnlyConfig.StagesInfoData;
            // Chapter 0 shares the name text of area 1 but stays out of the comparison, so its
            // opponents do not count towards that area's roster.
            if (chapter > 0)
                AddToArea(areas, chapter % AREAS, stages);
            // A stage without waves gives null, which is not equal to 0, so it is a fault too.
            Require(
                stages.All(stage => stage.WavesInfoData.LastOrDefault()?.TimeNextWave == 0),
                $"{owner} has a stage whose last wave brings on another."
            );
            RequireBoss(stages, owner);
            // The index of the returned row is compared, so a row that belongs to another chapter
            // does not pass.
            Require(Config.GetMapTravelConfigItem(chapter).ChapterIndex == chapter, $"{owner} has no travel row.");
            Require(Config.GetAfkRewardChapterConfigItem(chapter) is not null, $"{owner} has no idle income.");
            // Areas are counted from 0 in code and from 1 in texts: chapter 12 has the remainder 2
            // and needs the text of area 3.
            Texts(owner, $"chapter_area_{chapter % AREAS + 1}_{world.WorldIndex}");
        }
        Unique(Config.GetChapterRewardCheckpoint().Select(row => row.CheckPointId), "checkpoint id");
        CheckAreas(areas);
        Report.Count("chapters", world.LastChapterIndex);
    }

    private static void AddToArea(
        Dictionary<int, (HashSet<string> Bosses, HashSet<string> Roster)> areas,
        int area,
        StageInfoData[] stages
    )
    {
        // The sets are created on an area's first chapter and filled further by later ones, so
        // chapters 3 and 13 add to the same bosses and roster.
        if (!areas.TryGetValue(area, out var found))
            areas[area] = found = ([], []);
        foreach (
            var spawn in stages
                .SelectMany(stage => stage.WavesInfoData)
                .SelectMany(wave => wave.WaveSpawnedOpponentsData)
        )
            (spawn.EntityType == EntityType.Boss ? found.Bosses : found.Roster).Add(spawn.EntityId);
    }

    /// <summary>An area is told apart by its opponents: two that share a boss or a whole roster play alike.</summary>
    private void CheckAreas(Dictionary<int, (HashSet<string> Bosses, HashSet<string> Roster)> areas)
    {
        // Taking only higher keys compares each pair once: areas 2 and 5 meet as 2 and 5, not
        // again as 5 and 2. One common boss is a fault, while rosters may overlap as long as they
        // are not equal.
        foreach (var (area, (bosses, roster)) in areas)
        foreach (var (other, (otherBosses, otherRoster)) in areas.Where(pair => pair.Key > area))
        {
            Require(!bosses.Overlaps(otherBosses), $"Areas {area + 1} and {other + 1} of the campaign share a boss.");
            Require(
                !roster.SetEquals(otherRoster),
                $"Areas {area + 1} and {other + 1} of the campaign have the same roster."
            );
        }
        Report.Count("campaign areas, each with its own roster and boss", areas.Count);
    }

    private void CheckTowerAndDungeons()
    {
        var tower = Config.GetTowerChallengeMapConfig().Items;
        CountsFrom(0, tower.Select(row => row.LevelIndex), "tower levels");
        // Levels are indexed from 0, so this compares the number of levels, not the last index.
        Require(
            tower.Length == Config.GetNewWorldConfig().MaxWorldData.LastTowerLevel,
            "The last world must end with the tower."
        );
        // The lengths must match exactly: 100 levels need 10 chests, and 95 levels fail with any
        // number of chests.
        Require(
            tower.Length == TOWER_BLOCK * Config.GetTowerChallengeRewardCheckPointConfig().Items.Length,
            "The tower needs a chest for every ten levels."
        );
        // The indexes 9, 19, 29 and so on close a block, and only these must end with a boss.
        foreach (var level in tower.Where(row => (row.LevelIndex + 1) % TOWER_BLOCK == 0))
            RequireBoss(level.StagesInfoData, $"Tower level {level.LevelIndex}");
        // A block's floors share their boss and peak buff, so the gold is what tells a floor from the one below.
        foreach (var (below, above) in tower.Zip(tower.Skip(1)))
            Require(
                Gold(above) > Gold(below),
                $"Tower level {above.LevelIndex} pays no more gold than level {below.LevelIndex} below it."
            );
        Report.Count("tower levels", tower.Length);

        foreach (var dungeon in Enum.GetValues<DungeonType>().Where(type => type != DungeonType.None))
        {
            var levels = Config.GetDungeonMapConfigItems(dungeon);
            CountsFrom(0, levels.Select(row => row.LevelIndex), $"levels of {dungeon}");
            foreach (var level in levels)
                RequireBoss(level.StagesInfoData, $"{dungeon} level {level.LevelIndex}");
            Report.Count($"levels of the {dungeon}", levels.Length);
        }
    }

    private void CheckDiveAndSeal()
    {
        var dive = Config.GetDungeonDiveConfig();
        foreach (var map in dive.Maps)
        {
            var owner = $"Dive map {map.Index}";
            Require(map.StagesInfoData.Length >= DIVE_STAGES, $"{owner} needs {DIVE_STAGES} stages.");
            RequireBoss(map.StagesInfoData, owner);
            Require(
                Config.GetDungeonDiveMapBossBonusConfigItem(map.Index) is not null
                    && Config.GetDungeonDiveMapEliteBonusConfigItem(map.Index) is not null,
                $"{owner} needs both bonus maps."
            );
            // Looks through every wave of every stage, not just the last, so a single final enemy
            // anywhere is a fault.
            Require(
                !map
                    .StagesInfoData.SelectMany(stage => stage.WavesInfoData)
                    .SelectMany(wave => wave.WaveSpawnedOpponentsData)
                    .Any(spawn => spawn.IsFinalEnemy),
                $"{owner} must have no final enemy."
            );
        }
        foreach (var perk in dive.Perks)
            Texts("The dive", $"dungeon_dive_peak_name_{perk.Id}", $"dungeon_dive_peak_desc_{perk.Id}");
        Report.Count("maps of the dive", dive.Maps.Length);

        foreach (var day in Config.GetSealBattleConfig().Cards)
        {
            // Cards outside the deck and repeated ids drop out here, so the count of cards found
            // falls below the day's own length and the day fails even if the rarities suffice.
            var offered = day.Cards.Select(card => card.CardId).Intersect(Config.GetCardBuffListConfig().CardDesks);
            var cards = Config.GetCardBuffConfig().GetCardsById([.. offered]);
            var enough = SealPicks.All(pick => cards.Count(card => card.Rarity == pick.Rarity) >= pick.Count);
            // The numbers in the message are written out by hand and must be changed together with
            // SealPicks.
            Require(
                enough && cards.Count == day.Cards.Length,
                $"Seal day {day.Index} needs 5 Common, 4 Legend and 3 Mythic cards of the deck."
            );
        }
    }

    /// <summary>
    /// Only the last wave of the last stage counts. Missing stages or waves give an empty list,
    /// which fails like a wave without a boss.
    /// </summary>
    private void RequireBoss(StageInfoData[] stages, string owner)
    {
        var lastWave = stages.LastOrDefault()?.WavesInfoData.LastOrDefault()?.WaveSpawnedOpponentsData ?? [];
        Require(lastWave.Any(spawn => spawn.EntityType == EntityType.Boss), $"{owner} must end with a boss.");
    }

    /// <summary>
    /// A level without gold gives 0, so two such neighbours fail the tower's comparison, which
    /// needs a strict rise.
    /// </summary>
    private static long Gold(LevelMapConfigItem level) =>
        level.Rewards.Where(reward => reward.ResourceType == ResourceType.Gold).Sum(reward => reward.ResourceNumber);
}
