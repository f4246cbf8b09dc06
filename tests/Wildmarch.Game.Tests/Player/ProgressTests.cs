/*
 * Checks how saved progress is repaired, refunded and recorded: the skill tree, masteries,
 * chapters, worlds and downloaded maps. Most tests write a state straight into the player's save,
 * call one rule through Local and compare the result. Those on the skill tree and masteries first
 * swap in small tables with UseSkillTreeTables, since their expected numbers hold only for these.
 */
namespace Wildmarch.Game.Tests.Players;

public sealed class ProgressTests : PlayerTest
{
    /// <summary>
    /// The buff tiers start at levels 0, 45 and 90. In the mastery tree a leads to b and c, b to d
    /// and c to e; only a states a highest level.
    /// </summary>
    private const string SkillTreeTables = """
        {
          "SkillTreeConfig": {
            "cardBuffItems": [{ "level": 0 }, { "level": 45 }, { "level": 90 }],
            "firstBranchItems": [
              { "id": 0, "costs": [{ "resourceType": "Gold", "resourceNumber": 100 }] },
              { "id": 1, "costs": [{ "resourceType": "Gold", "resourceNumber": 250 }] },
              { "id": 2, "costs": [{ "resourceType": "Gold", "resourceNumber": 999 }] }
            ]
          },
          "MasteryConfig": {
            "items": [
              { "nodeId": "a", "levelMax": 3, "nodeChilds": ["b", "c"] },
              { "nodeId": "b", "nodeChilds": ["d"] },
              { "nodeId": "c", "nodeChilds": ["e"] }
            ]
          }
        }
        """;

    /// <summary>
    /// The repaired counts add up to the level less the start of its tier: 57 - 45 = 3 + 4 + 5, 70
    /// - 45 = 10 + 15 + 0, 45 - 45 = 0 and 96 - 90 = 1 + 2 + 3. The first row already fits and is
    /// left alone; the last holds unknown keys, whose counts move to the proper ones in order.
    /// </summary>
    [Theory]
    [InlineData(57, """{"1009":3,"1031":4,"1021":5}""", """{"1009":3,"1031":4,"1021":5}""")]
    [InlineData(70, """{"1009":20,"1031":1,"1021":0}""", """{"1009":10,"1031":15,"1021":0}""")]
    [InlineData(45, """{"1009":15,"1031":15,"1021":14}""", """{"1009":0,"1031":0,"1021":0}""")]
    [InlineData(96, """{"1":1,"2":2,"3":3}""", """{"1009":1,"1031":2,"1021":3}""")]
    public void Start_up_fits_the_card_buffs_to_the_skill_tree_level(int level, string stored, string expected)
    {
        UseSkillTreeTables();
        var tree = Service.Player.SkillTree;
        (tree.Level, tree.StatsMap) = (level, JsonService.Instance.Deserialize<Dictionary<int, int>>(stored)!);

        Local.SkillTree_ValidateLevel(advance: true);

        Assert.Equal(expected, Json(tree.StatsMap));
        Assert.Equal(level != 70, Local.SkillTree_CanUpgrade(StatType.AttackDamage));
    }

    [Fact]
    public void A_mastery_reset_runs_down_the_raised_nodes_only()
    {
        UseSkillTreeTables();
        foreach (string node in (string[])["a", "b", "d", "e"])
            Local.Mastery_SetLevel(node, 9);
        // Node a is held to its highest level of 3, while the others have none in the table and
        // keep 9. Node c was never raised and so has no entry.
        Assert.Equal([3, 9, 9, 9], Local.MasteryNodes.Select(node => node.Level));

        Local.Mastery_Reset("a");

        // The reset goes from a to b and on to d. It stops at c, which was never raised, so e
        // behind it keeps its 9.
        Assert.Equal([0, 0, 0, 9], Local.MasteryNodes.Select(node => node.Level));
    }

    [Fact]
    public void The_former_skill_tree_is_refunded_once()
    {
        UseSkillTreeTables();
        Service.Player.SkillTree.FirstBranchSkillTreeHighestUnlocked = 2;

        Local.RefundOldSkillTreeProgress();
        Local.RefundOldSkillTreeProgress();

        // A highest unlocked id of 2 refunds ids 0 and 1, 100 + 250 = 350, without the 999 of id
        // 2. Assert.Single shows that the second call sent no further mail.
        Assert.Equal(350, Assert.Single(Service.Player.Mail.Mails).Rewards.Single().ResourceNumber);
    }

    [Fact]
    public void A_chapter_keeps_its_longest_loss_until_a_win_overwrites_it()
    {
        // The shorter loss at 30 does not replace 40, and the chapters skipped before it are
        // filled with 0. A win does overwrite: 25 takes the place of 40. Winning chapter 0
        // afterwards leaves the highest chapter at 3, which has no record yet and reads -1.
        Local.CompletedStage(2, 40);
        Local.CompletedStage(2, 30);
        Assert.Equal([0, 0, 40], Local.HighestStageNumberPassedChapter);

        Local.CompleteChapter(2, 25);
        Local.CompleteChapter(0, 10);

        Assert.Equal([10, 0, 25], Local.HighestStageNumberPassedChapter);
        Assert.Equal((3, -1), (Local.ChapterHighest, Local.GetHighestStageNumberPassed(3)));
    }

    [Fact]
    public void Only_a_save_from_before_worlds_is_cut_back_and_it_gets_one_gift()
    {
        Game.BootLateGame();
        int chapters = Local.ChapterHighest;
        Reboot();
        Assert.Equal(chapters, Local.ChapterHighest);

        // Clearing the flag makes the save look like one from before worlds. The first reboot cuts
        // it back to chapter 49 and sends the gift; the second must not send another.
        Service.Player.NewWorld.HaveDataWorld = false;
        Reboot();
        Reboot();

        Assert.Equal((49, 0), (Local.ChapterHighest, Local.GetHighestStageNumberPassed(49)));
        Assert.Single(Service.Player.Mail.Mails, mail => mail.TitleKey == "have_new_world_mail_title");
        Assert.All(Service.Player.Map.ListCheckpointClaimed, id => Assert.True(id < 4900));
    }

    [Fact]
    public void Downloaded_maps_are_kept_in_order_one_per_chapter()
    {
        // Chapter 5 arrives before chapter 2 and again in a newer version, so the list must both
        // sort by chapter and replace the old entry.
        foreach (var (chapter, version) in ((int, int)[])[(5, 1), (2, 1), (5, 2)])
            Local.AddOrReplaceDownloadedChapterFromCacheCloud(
                new MapCloudData(chapter, version, "map", new MapConfig())
            );

        Assert.Equal([(2, 1), (5, 2)], Local.ListMapCloudData.Select(map => (map.ChapterIndex, map.Version)));
        Assert.Equal((false, true), (Local.NeedDownload(5, 2, "map"), Local.NeedDownload(5, 3, "map")));
    }

    /// <summary>
    /// Replaces the shared config with these tables alone, so it must run before the rule under
    /// test reads any of them.
    /// </summary>
    private static void UseSkillTreeTables() =>
        ConfigDataManager.Instance = new(new TableLibrary([("test", SkillTreeTables)]));
}
