/*
 * Checks the collectibles windows: the page with its three sheets, a curio's own window, the
 * preview of a set, and the texts that describe stats. Tests reach the page through Open, or push
 * a window on ScreenNavigator by its ModalId, then let the game run for 0.6 seconds before reading
 * it. Activated gives the player a curio at a chosen star and returns its record, which tests read
 * again after later changes. It also leaves shards and polish behind, so a test about lacking them
 * has to take them away.
 */
using System.Text.RegularExpressions;
using Wildmarch.Screens.Collectibles;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Rewards;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Collectibles;

public sealed partial class CollectiblesWindowTests : MenuTest
{
    /// <summary>
    /// Tests pick members by place, and the set preview pairs four star counts with them in this
    /// order.
    /// </summary>
    private static CollectibleFragmentConfigItem[] Members =>
        CollectibleSets.Members(CollectibleSetType.SpiritBlessing);

    private static CollectibleFragmentConfigItem First => Members[0];

    private CollectiblesModal Open(int sheet = Constant.COLLECTIBLES_OWNED_SHEET_INDEX)
    {
        // Math.Max keeps the chapters from being set back when a test has already completed more
        // than the unlock asks for.
        CompleteChapters(Math.Max(UnlockChapters.Collectibles, Local.GetCompletedChaptersCount()));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("collectibles");
        var window = Assert.IsType<CollectiblesModal>(TopWindow);
        if (sheet != Constant.COLLECTIBLES_OWNED_SHEET_INDEX)
        {
            // A switch of sheet or an opening may hold the buttons for a moment, so time passes
            // before the tap and again before the window is handed back.
            GameLoop.RunFor(0.6f);
            // The sheet's index picks the button's name, so this order must match the sheet
            // constants.
            Tap(new[] { "collectibles_owned", "collectibles_sets", "collectibles_upgradeable" }[sheet]);
        }
        GameLoop.RunFor(0.6f);
        return window;
    }

    /// <summary>
    /// Activates a curio as the game does, by paying shards, and raises it star by star. What isn't
    /// spent of the 1,000 shards and 10,000 polish stays with the player.
    /// </summary>
    private static UserCollectibleFragmentData Activated(CollectibleFragmentConfigItem row, int star = 0)
    {
        Local.AddCollectibleFragmentCount(row.FragmentId, 1_000);
        CollectibleStars.Activate(row.FragmentId);
        var record = Local.GetCollectibleFragmentData(row.FragmentId)!;
        Local.AddResource(ResourceType.CollectibleMaterial, ResourceEarnSourceType.Cheat, 0, 10_000);
        // The loop ends only as StarUp raises the record's star, so the resources given above must
        // cover each step up to the star asked for.
        while (record.Star < star)
            CollectibleStars.StarUp(record);
        return record;
    }

    private static string Stars(int count) => Tr("collectible_star_count", count);

    /// <summary>
    /// IsType wants the exact type, so a widget of a derived type under that name fails here.
    /// </summary>
    private static T Find<T>(string name)
        where T : Widget => Assert.IsType<T>(CanvasInspector.Find(name));

    [Fact]
    public void Only_the_normal_tab_opens_and_a_switch_locks_the_buttons_for_half_a_second_on_real_time()
    {
        var window = Open();
        // The special tab answers with a notice, and the current tab stays the first.
        Tap("collectibles_tab_special");
        AssertTold("coming_soon");
        Assert.Equal(0, CollectiblesModal.CurrentTabIndex);

        // With game time stopped, the lock can end only if it is measured on real time.
        Time.Scale = 0;
        Game.Tap("collectibles_sets");
        // 0.15 seconds is well within the half second of the lock; the 0.6 that follow take it
        // past the end.
        GameLoop.RunFor(0.15f);
        Assert.True(window.IsSwitchLocked);
        // Aiming would wait for the blocker to go, so the tap goes where the button lies.
        Game.Tap(Find<CollectibleButtonSwitchElement>("collectibles_upgradeable").CanvasCenter);
        GameLoop.RunFor(0.6f);
        Assert.False(window.IsSwitchLocked);
        // The set is still showing, so the tap made during the lock was dropped and not carried
        // out later.
        Assert.True(Game.Shows("collectible_set_spirit_blessing"));
        Assert.Equal(320, Find<ButtonGroupCollectibleSwitcher>("ButtonGroupCollectibleSwitcher").HighlightX, 1);
        // The scale is shared through Time, so it is put back before the test ends.
        Time.Scale = 1;
    }

    [Fact]
    public void A_tile_with_its_shards_activates_once_and_shows_the_collectible_won()
    {
        // Exactly the shards that one activation costs, so the first tap can be paid for and the
        // second has nothing left to pay with.
        Local.AddCollectibleFragmentCount(First.FragmentId, (int)CollectibleStars.ActivationCount(First.RarityType));
        Open(Constant.COLLECTIBLES_SET_SHEET_INDEX);

        Game.Tap(Game.AimAt($"collectible_{First.FragmentId}"));
        Game.Tap(Game.AimAt($"collectible_{First.FragmentId}"));
        GameLoop.RunFor(0.6f);

        var reward = Assert.IsType<RewardModal>(TopWindow);
        Assert.Equal(ResourceType.Collectible, Assert.Single(reward.Data.Rewards).ResourceType);
        Assert.Equal(
            (true, 0),
            (Local.HasCollectible(First.FragmentId), Local.GetCollectibleFragmentData(First.FragmentId)!.Star)
        );
    }

    [Theory]
    [InlineData(ResourceType.Collectible)]
    [InlineData(ResourceType.CollectibleFragment)]
    public void A_tapped_collectible_reward_opens_its_window_as_a_preview(ResourceType type)
    {
        // The curio is held at three stars, so a window that showed the player's own record
        // instead of a new one would be caught by its star text.
        Activated(First, 3);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        // The reward carries the curio's id as a number, while the tables keep it as a string.
        var cell = new ReturnResourcesObj(new ResourceData(type, int.Parse(First.FragmentId), 1));

        cell.OnClickSelectButton();
        GameLoop.RunFor(0.6f);

        var window = Assert.IsType<CollectibleInfoModal>(TopWindow);
        Assert.Equal((Stars(0), false), (window.Stats.CurrentStarText, window.Stats.UpgradePanel.Active));
    }

    [Fact]
    public void A_preview_compares_the_first_two_rows_and_sells_no_star()
    {
        ScreenNavigator.Open(ModalId.COLLECTIBLE_INFO, new CollectibleInfoModalData(First.FragmentId, isPreview: true));
        GameLoop.RunFor(0.6f);
        var window = Assert.IsType<CollectibleInfoModal>(TopWindow);
        // The rows are in order of stars, so the first is a new curio and the second the same one
        // a star higher. Their first base stat, without decimals, makes the one line of
        // comparison.
        var rows = Config.Collectible(First.FragmentId);

        Assert.Equal((Stars(0), Stars(1)), (window.Stats.CurrentStarText, window.Stats.NextStarText));
        Assert.Equal(
            $"{rows[0].CollectibleBaseStat[0].Value:F0}>{rows[1].CollectibleBaseStat[0].Value:F0}",
            Assert.Single(window.Stats.StatRows).Shown
        );
        Assert.False(window.Stats.UpgradePanel.Active);
        Assert.StartsWith($"{Tr("limit")}: 0/", window.Stats.LimitText);
        Assert.Contains("+0", window.Stats.ObtainedText);
    }

    /// <summary>
    /// A reward's preview shows a new one, at its first star with nothing of its task counted, and says so: a curio
    /// the player had raised read "Obtained: Attack +0%" under the plain captions, as if that were what it gave them.
    /// </summary>
    [Theory]
    [InlineData(true, "collectible_base_caption_preview", "collectible_passive_caption_preview")]
    [InlineData(false, "collectible_base_caption", "collectible_passive_caption")]
    public void A_preview_of_a_curio_held_says_it_shows_a_new_one(bool isPreview, string baseCaption, string passive)
    {
        // Two stars make the preview, which must show none, differ from the player's own window.
        Activated(First, star: 2);
        ScreenNavigator.Open(ModalId.COLLECTIBLE_INFO, new CollectibleInfoModalData(First.FragmentId, isPreview));
        GameLoop.RunFor(0.6f);
        var window = Assert.IsType<CollectibleInfoModal>(TopWindow);

        // Hidden labels are left out, because the other caption may exist in the window without
        // being shown.
        var shown = window.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
        Assert.Contains(Tr(baseCaption), shown);
        Assert.Contains(Tr(passive), shown);
        // A new one's count stands beside an empty star, where a lit star over "x0" read as one held.
        Assert.Equal(
            (isPreview ? Stars(0) : Stars(2), !isPreview),
            (window.Stats.CurrentStarText, window.Stats.CurrentStarLit)
        );
    }

    /// <summary>
    /// Every curio's window, a new one's and the player's own part way up, writes its figures in hundredths at most:
    /// the Jewelled Abacus read "Health +0.030000001%" per task where its neighbours read "+0.02%".
    /// </summary>
    [Fact]
    public void Every_curios_words_write_their_figures_in_hundredths_at_most()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        // Offending texts are gathered over all the windows and asserted once at the end, so a
        // failure lists every curio and set at fault and not only the first.
        var noisy = new List<string>();
        foreach (var row in DataManager.Config.GetCollectibleFragmentItems())
        {
            Activated(row, star: 3);
            foreach (var isPreview in new[] { true, false })
            {
                ScreenNavigator.Open(ModalId.COLLECTIBLE_INFO, new CollectibleInfoModalData(row.FragmentId, isPreview));
                GameLoop.RunFor(0.6f);
                var window = Assert.IsType<CollectibleInfoModal>(TopWindow);
                noisy.AddRange(
                    window
                        .FindAll<Label>()
                        .Where(label => label.ActiveInTree && LongDecimals().IsMatch(label.Text))
                        .Select(label => $"{row.FragmentId}: {label.Text}")
                );
                // The window is closed before the next one opens, so that TopWindow is the one
                // just asked for.
                ScreenNavigator.Instance.PopModal(window);
                GameLoop.RunFor(0.6f);
            }
        }
        // Sets are taken from the curios' own rows, each type once, so a new set is covered as
        // soon as a curio belongs to it.
        foreach (
            var set in DataManager.Config.GetCollectibleFragmentItems().Select(row => row.CollectibleSetType).Distinct()
        )
        {
            var bonuses = CollectibleSets.Bonuses(set);
            ScreenNavigator.Open(
                ModalId.COLLECTIBLE_SET_PREVIEW,
                new CollectibleSetPreviewModalData(set, CollectibleSets.Members(set), bonuses)
            );
            GameLoop.RunFor(0.6f);
            var window = Assert.IsType<CollectibleSetPreviewModal>(TopWindow);
            noisy.AddRange(
                window
                    .Lines.Select(line => line.Text)
                    .Where(text => LongDecimals().IsMatch(text))
                    .Select(text => $"{set}: {text}")
            );
            ScreenNavigator.Instance.PopModal(window);
            GameLoop.RunFor(0.6f);
        }

        Assert.Empty(noisy);
    }

    /// <summary>
    /// Three or more digits after the point: "0.030000001" matches and "0.02" doesn't.
    /// </summary>
    [GeneratedRegex(@"\d\.\d{3,}")]
    private static partial Regex LongDecimals();

    /// <summary>
    /// The rarity's pill stands centred under the name, the shortest and the longest, which wraps: it stood off to one
    /// side of a name that kept to the start of its column.
    /// </summary>
    [Fact]
    public void A_curio_s_rarity_stands_centred_under_its_name()
    {
        // Ordered by the length of the name as the player reads it, so the first and last rows are
        // the extremes: one that fits on a line and one that wraps.
        var rows = DataManager
            .Config.GetCollectibleFragmentItems()
            .OrderBy(row => Tr($"collectible_{row.FragmentId}").Length);
        foreach (var row in new[] { rows.First(), rows.Last() })
        {
            ScreenNavigator.Open(
                ModalId.COLLECTIBLE_INFO,
                new CollectibleInfoModalData(row.FragmentId, isPreview: true)
            );
            GameLoop.RunFor(0.6f);
            var labels = Assert.IsType<CollectibleInfoModal>(TopWindow).ShowCase.FindAll<Label>().ToList();
            // Labels are found by their text, and Single fails if the showcase wrote the name or
            // the rarity twice.
            var name = labels.Single(label => label.Text == CollectibleLook.Name(row)).CanvasRect;
            var rarity = labels.Single(label => label.Text == CollectibleLook.RarityName(row.RarityType)).CanvasRect;

            // Two units of slack allow for rounding in the layout.
            Assert.True(
                MathF.Abs(name.Center.X - rarity.Center.X) <= 2,
                $"{row.FragmentId}: the name's centre at {name.Center.X}, its rarity's at {rarity.Center.X}"
            );
            Assert.True(rarity.Y >= name.MaxY, $"{row.FragmentId}: its rarity is not under its name");
            ScreenNavigator.Instance.PopAllModals();
            GameLoop.RunFor(0.6f);
        }
    }

    /// <summary>
    /// An empty id names no curio, so the window must take itself away and not stay open with
    /// nothing to show.
    /// </summary>
    [Fact]
    public void A_window_without_a_collectible_closes_at_once()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.COLLECTIBLE_INFO, new CollectibleInfoModalData("", false));
        GameLoop.RunFor(0.6f);

        Assert.IsNotType<CollectibleInfoModal>(TopWindow);
    }

    [Fact]
    public void At_the_top_star_the_window_says_max_and_shows_one_value_a_stat()
    {
        Activated(First, UserCollectibleFragmentData.MaxStar);
        ScreenNavigator.Open(ModalId.COLLECTIBLE_INFO, new CollectibleInfoModalData(First.FragmentId, false));
        GameLoop.RunFor(0.6f);
        var window = Assert.IsType<CollectibleInfoModal>(TopWindow);

        // No star follows the top one, so there is no text for the next, no ">" between two values
        // and no panel to buy from.
        Assert.Equal((Tr("max"), (string?)null), (window.Stats.CurrentStarText, window.Stats.NextStarText));
        Assert.DoesNotContain(">", Assert.Single(window.Stats.StatRows).Shown);
        Assert.False(window.Stats.UpgradePanel.Active);
    }

    [Fact]
    public void A_star_up_without_polish_spends_nothing_and_a_double_click_with_it_buys_one_star()
    {
        var record = Activated(First);
        // Activated leaves polish behind, so it is set to zero here. Shards remain plentiful,
        // which makes polish the only thing missing.
        Local.SetResource(ResourceType.CollectibleMaterial, 0, 0);
        ScreenNavigator.Open(ModalId.COLLECTIBLE_INFO, new CollectibleInfoModalData(First.FragmentId, false));
        GameLoop.RunFor(0.6f);
        var fragments = record.FragmentsCount;

        Tap("collectible_star_up");
        Assert.Equal((0, fragments), (record.Star, record.FragmentsCount));
        // The refused star up puts another window on top. It is closed below so that the curio's
        // own window is in front again for the second half.
        Assert.IsNotType<CollectibleInfoModal>(TopWindow);
        ScreenNavigator.Instance.PopModal(TopWindow!);
        GameLoop.RunFor(0.6f);

        Local.AddResource(ResourceType.CollectibleMaterial, ResourceEarnSourceType.Cheat, 0, 10_000);
        // There is polish for many stars, so it is the window and not the purse that must keep the
        // second tap from buying another.
        Game.Tap(Game.AimAt("collectible_star_up"));
        Game.Tap(Game.AimAt("collectible_star_up"));
        GameLoop.RunFor(0.6f);
        Assert.Equal(1, record.Star);
        Assert.Equal(Stars(1), Assert.IsType<CollectibleInfoModal>(TopWindow).Stats.CurrentStarText);
    }

    /// <summary>
    /// Claimed daily quests count towards a curio's task through a star up, and the claim that finishes it strengthens
    /// the curio and starts the count over: a player saw "(0/10)" just after three claims and took it for nothing
    /// counted, where the third had finished the task and "Limit" and "Obtained" had grown by one.
    /// </summary>
    [Fact]
    public void Claimed_daily_quests_fill_a_curios_task_which_then_strengthens_it_and_starts_over()
    {
        var tooth = CollectibleSets.Members(CollectibleSetType.MythicLegacy)[0];
        var record = Activated(tooth, star: 1);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        // The claims below take the first three daily quests by place, so the list has to be
        // filled first.
        if (Local.DailyQuests.Count == 0)
            Local.RenewDailyQuests();
        var task = Local.CollectibleQuests.Find(quest => quest.CollectibleIdLink == tooth.FragmentId)!;
        // Makes sure that this curio's task is the one that counts daily quests; with another task
        // the claims below would prove nothing.
        Assert.Equal(GameActionType.DailyQuestFinish, Config.GetCollectibleQuestItem(task.QuestId)!.QuestType);
        // Three short of the end: with ten required the count goes from 7 to 8, 9 and then full,
        // one for each claim.
        Local.SetQuestValue(GroupQuestType.CollectibleQuest, task.UId, task.Required - 3);
        var stars = Local.GetCollectibleFragmentData(tooth.FragmentId)!;

        // Fills one daily quest, marks it completed and claims it, then opens the curio's window
        // to read its task, limit and gain. The window is closed again so that each claim is read
        // from a fresh one.
        string[] Claim(int place)
        {
            var daily = Local.DailyQuests[place];
            Local.SetQuestValue(GroupQuestType.DailyQuest, daily.UId, daily.Required);
            Local.SetQuestHasCompleted(GroupQuestType.DailyQuest, daily.UId);
            DailyQuestBoard.Claim(daily.UId);
            ScreenNavigator.Open(ModalId.COLLECTIBLE_INFO, new CollectibleInfoModalData(tooth.FragmentId, false));
            GameLoop.RunFor(0.6f);
            var stats = Assert.IsType<CollectibleInfoModal>(TopWindow).Stats;
            string[] shown = [stats.QuestText, stats.LimitText, stats.ObtainedText];
            ScreenNavigator.Instance.PopModal(TopWindow!);
            GameLoop.RunFor(0.6f);
            return shown;
        }

        Claim(0);
        // The star is bought between the first and second claims. The count read next is one short
        // of the end, which shows that the star up didn't lose the first claim.
        CollectibleStars.StarUp(record);
        var before = Claim(1);
        Assert.EndsWith($"({task.Required - 1}/{task.Required})", before[0]);
        Assert.StartsWith($"{Tr("limit")}: 0/", before[1]);

        var after = Claim(2);
        Assert.EndsWith($"(0/{task.Required})", after[0]);
        Assert.StartsWith($"{Tr("limit")}: 1/", after[1]);
        Assert.NotEqual(before[2], after[2]);
        // Two stars, the task completed once, and a factor of one, by which the passive is now
        // multiplied.
        Assert.Equal((2, 1, 1), (stars.Star, task.CompletedCount, stars.MultiplierPassiveFactor));
    }

    [Fact]
    public void The_upgradeable_sheet_lists_only_stars_that_are_paid_for()
    {
        Activated(Members[0]);
        Activated(Members[1], UserCollectibleFragmentData.MaxStar);
        var poor = Activated(Members[2]);
        // Polish is shared by all curios and still plentiful, so taking this one's own shards is
        // what makes its star unaffordable.
        Local.RemoveCollectibleFragmentsCount(poor.Id, poor.FragmentsCount);
        Open(Constant.COLLECTIBLES_UPGRADEABLE_SHEET_INDEX);

        Assert.True(Game.Shows($"collectible_{Members[0].FragmentId}"));
        Assert.False(Game.Shows($"collectible_{Members[1].FragmentId}"));
        Assert.False(Game.Shows($"collectible_{Members[2].FragmentId}"));
        // One curio can be raised, so the hint for an empty sheet must be absent.
        Assert.False(Game.Shows(Tr("collectible_nothing_to_upgrade_hint")));
    }

    /// <summary>
    /// The page of curios says where their shards come from, between its tabs and its first block, naming every chest
    /// that holds them: a new player saw grey question marks, and the word on it only behind the "?".
    /// </summary>
    [Fact]
    public void The_owned_sheet_names_each_chest_that_holds_curio_shards()
    {
        Open();
        var line = Assert.IsType<Label>(Game.WaitFor(Tr("collectibles_where_found")));
        // The line names several chests, so it must fit whole, and it must lie below the tabs and
        // above the first block.
        Assert.False(line.IsCutOff);
        Assert.True(Game.WaitFor("collectibles_upgradeable").CanvasRect.MaxY < line.CanvasRect.Y);
        Assert.True(line.CanvasRect.MaxY < Game.WaitFor("collectibles_mythic").CanvasRect.Y);

        // A chest counts if any reward in any of its groups is a shard. Only the first word of its
        // name is looked for, so the line may name the chests in short.
        var holders = DataManager
            .Config.GetChestConfig()
            .ChestRateConfig.Where(chest =>
                chest
                    .ResourceRateData.SelectMany(group => group.ResourceData)
                    .Any(reward => reward.ResourceType == ResourceType.CollectibleFragment)
            )
            .Select(chest => Tr(chest.ChestType.ToString().ToSnakeCase()).Split(' ')[0])
            .ToList();
        // Without a holder the check below would pass on an empty list.
        Assert.NotEmpty(holders);
        Assert.All(holders, chest => Assert.Contains(chest, line.Text, StringComparison.Ordinal));
    }

    [Fact]
    public void With_nothing_to_star_up_the_sheets_card_stands_clear_of_its_tabs_and_buttons()
    {
        Open(Constant.COLLECTIBLES_UPGRADEABLE_SHEET_INDEX);

        // Read from top to bottom, the sheet must go: upper buttons, message, hint, lower tabs,
        // with none running into the next.
        var said = Game.WaitFor(Tr("collectible_nothing_to_upgrade")).CanvasRect;
        var hint = Game.WaitFor(Tr("collectible_nothing_to_upgrade_hint")).CanvasRect;
        Assert.True(said.MaxY <= hint.Y, $"what it says {said} runs into the hint {hint}");
        Assert.True(Game.WaitFor("collectibles_upgradeable").CanvasRect.MaxY < said.Y);
        Assert.True(hint.MaxY < Game.WaitFor("collectibles_tab_normal").CanvasRect.Y);
    }

    /// <summary>
    /// A bonus needs all four members at its star, so the lowest one decides. -1 stands for a
    /// member not held, which leaves even the bonus for owning the set unmarked. With 3, 5, 7 and 3
    /// the first two lines are reached and the higher ones aren't.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5, 7, -1 }, new[] { false, false, false, false })]
    [InlineData(new[] { 3, 5, 7, 3 }, new[] { true, true, false, false })]
    public void A_set_preview_marks_the_bonuses_that_every_member_reaches(int[] stars, bool[] reached)
    {
        foreach (var (row, star) in Members.Zip(stars).Where(member => member.Second >= 0))
            Activated(row, star);
        var bonuses = CollectibleSets.Bonuses(CollectibleSetType.SpiritBlessing);
        ScreenNavigator.Open(
            ModalId.COLLECTIBLE_SET_PREVIEW,
            new CollectibleSetPreviewModalData(CollectibleSetType.SpiritBlessing, Members, bonuses)
        );
        GameLoop.RunFor(0.6f);

        var lines = Assert.IsType<CollectibleSetPreviewModal>(TopWindow).Lines.ToList();
        Assert.Equal(reached, lines.Select(line => line.IsChecked));
        Assert.StartsWith($"[{Tr("set")}]: ", lines[0].Text);
        Assert.StartsWith($"[3-{Tr("star")}]: ", lines[1].Text);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 reads "+2", 3.5 reads "+4", and 90 seconds, a minute
    /// and a half, read "+2 mins". The gain is multiplied by the tasks done, but the increase in
    /// brackets is for one task: 0.0002 over 8 tasks gives 0.16%, with 0.02% more for each at the
    /// next star.
    /// </summary>
    [Theory]
    [InlineData(StatType.HealthPoint, 2.5f, 3.5f, 1, "+2", "(+1)")]
    [InlineData(StatType.HealthPoint, 3.5f, 3.5f, 1, "+4", "")]
    [InlineData(StatType.BonusAfkTime, 90, 150, 1, "+2 mins", "(+1)")]
    [InlineData(StatType.HealthPoint, 2, 3, 10, "+20", "(+1)")]
    [InlineData(StatType.HealthPoint, 0.0002f, 0.0004f, 8, "+0.16%", "(+0.02%)", StatModifyType.BaseMultiply)]
    [InlineData(StatType.HealthPoint, 0.0002f, 0.0002f, 0, "+0%", "", StatModifyType.BaseMultiply)]
    public void The_passive_multiplies_by_its_tasks_and_rounds_halves_to_even(
        StatType stat,
        float value,
        float next,
        int factor,
        string obtained,
        string increase,
        StatModifyType modify = StatModifyType.BaseBonus
    )
    {
        var passive = new CollectibleStatItem(stat, value, 0, modify);

        var text = CollectibleStatPanel.DescribePassive(passive, passive with { Value = next });

        Assert.EndsWith(
            obtained.Replace("mins", Tr("mins")),
            CollectibleStatPanel.DescribeObtained(passive, factor).TrimEnd()
        );
        // Any text contains an empty string, so when no increase is expected it is this line, and
        // not the next, that checks that no bracket is written.
        Assert.Equal(increase.Length > 0, text.Contains("(+"));
        Assert.Contains(increase, text);
        Assert.DoesNotContain("(+", CollectibleStatPanel.DescribePassive(passive, null));
    }

    [Fact]
    public void A_bonus_line_writes_percentages_and_flat_values_plainly()
    {
        // The way a bonus modifies its stat decides how it is written: 0.05 as a multiplier
        // becomes 5%, while 120 with the default is written as it stands.
        var percent = new BuffStatItem(StatType.AttackDamage, 0.05f, 0, StatModifyType.BaseMultiply);
        var flat = new BuffStatItem(StatType.AttackDamage, 120);

        Assert.EndsWith(" +5%", CheckPointSetCollectibleEffectText.Describe(0, percent));
        Assert.EndsWith(" +120", CheckPointSetCollectibleEffectText.Describe(3, flat));
    }
}
