/*
 * Checks the bench where artifacts and glows are levelled, unlocked, starred up and equipped. Most
 * tests run once for each AdvanceKind, which supplies the config rows, resource types and saved
 * state, while AdvanceBench applies the rules and reports a result such as Fed, Lacking or
 * Refused. Levels are bought with the kind's level resource and forms with their own fragments, so
 * a test grants one or both before it acts. Reboot is placed before some final checks so that they
 * read saved state. The later tests follow the effects outward to quests, season points and hero
 * stats.
 */
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Players;

public sealed class AdvanceBenchTests : PlayerTest
{
    public AdvanceBenchTests()
    {
        Game.Boot();
        HeroTrackingChapters(20);
    }

    /// <summary>
    /// Cases carry the kind's name and Kind looks the object up again. Names must be unique, since
    /// Single throws when two kinds share one.
    /// </summary>
    public static TheoryData<string> Kinds => [.. AdvanceKind.All.Select(kind => kind.Name)];

    private static AdvanceKind Kind(string name) => AdvanceKind.All.Single(kind => kind.Name == name);

    private static void HeroTrackingChapters(int completed) =>
        PlayerService.Instance.Player.Tracking.ChapterHighest = completed;

    /// <summary>The first advanced form that is not the basic one.</summary>
    private static AdvanceConfigItem Form(AdvanceKind kind) =>
        kind.AdvanceRows().First(row => row.Id != kind.DefaultId);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Feeding_carries_experience_over_levels_and_spends_exactly_what_was_fed(string name)
    {
        var kind = Kind(name);
        var rows = kind.Rows();
        // Pays for the first two levels with 3 over, so one feed must cross two levels and end at
        // level 2 with 3 experience. The 5 granted on top must be left untouched.
        int fed = rows[0].Cost + rows[1].Cost + 3;
        Give(kind.LevelResource, fed + 5);
        var power = Heard<GameStateChangedMessage>();

        Assert.Equal(AdvanceFeed.LevelledUp, AdvanceBench.Feed(kind, fed));
        Assert.Equal((2, 3, 5L), (kind.Level(), kind.Exp(), AdvanceBench.Balance(kind)));
        // Two levels gained in one feed announce the change in power once.
        Assert.Single(power, message => message.GameStateEventType == GameStateEventType.PowerChanged);

        // With 5 held, 6 is too much, and feeding 0 gets the same answer. Neither may change the
        // state, as the next feed of 1 shows by ending at experience 4 and balance 4.
        Assert.Equal(AdvanceFeed.Lacking, AdvanceBench.Feed(kind, 6));
        Assert.Equal(AdvanceFeed.Lacking, AdvanceBench.Feed(kind, 0));
        Assert.Equal(AdvanceFeed.Fed, AdvanceBench.Feed(kind, 1));
        // Still the single message from before: experience that completes no level doesn't change
        // power.
        Assert.Single(power, message => message.GameStateEventType == GameStateEventType.PowerChanged);
        Reboot();

        Assert.Equal((2, 4, 4L), (kind.Level(), kind.Exp(), AdvanceBench.Balance(kind)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_quick_feed_pays_the_rest_of_the_level_or_all_that_is_held_when_less(string name)
    {
        var kind = Kind(name);
        int cost = kind.Rows()[0].Cost;
        Assert.Equal(AdvanceFeed.Lacking, AdvanceBench.QuickFeed(kind));

        // Two short of the level, so the quick feed takes everything held and stops at experience
        // cost - 2.
        Give(kind.LevelResource, cost - 2);
        Assert.Equal(AdvanceFeed.Fed, AdvanceBench.QuickFeed(kind));
        Assert.Equal((0, cost - 2, 0L), (kind.Level(), kind.Exp(), AdvanceBench.Balance(kind)));

        // The level now needs 2 more, so of these 50 the quick feed takes 2 and leaves 48;
        // experience starts again from 0.
        Give(kind.LevelResource, 50);
        Assert.True(AdvanceBench.CanLevelUp(kind));
        Assert.Equal(AdvanceFeed.LevelledUp, AdvanceBench.QuickFeed(kind));
        Assert.Equal((1, 0, 48L), (kind.Level(), kind.Exp(), AdvanceBench.Balance(kind)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Nothing_is_fed_at_the_last_level(string name)
    {
        var kind = Kind(name);
        // Goes to the kind directly, which reaches the last level without spending any resource.
        // The 1000 granted next can then be checked as a whole.
        kind.FeedExp(kind.Rows().Sum(row => row.Cost));
        Give(kind.LevelResource, 1000);

        Assert.True(AdvanceBench.IsAtTop(kind));
        Assert.False(AdvanceBench.CanLevelUp(kind));
        Assert.Equal(AdvanceFeed.AtTop, AdvanceBench.Feed(kind, 10));
        Assert.Equal(AdvanceFeed.AtTop, AdvanceBench.QuickFeed(kind));
        Assert.Equal(1000, AdvanceBench.Balance(kind));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_form_is_unlocked_and_starred_up_with_its_own_fragments_once_a_press(string name)
    {
        var kind = Kind(name);
        var form = Form(kind);
        int starCost = form.GetLevelConfig(1)!.Cost;
        Assert.Equal(AdvanceStep.Refused, AdvanceBench.Unlock(kind, form.Id));

        // Exactly enough for the unlock and one star. Each refusal below therefore has one cause:
        // starring a locked form, unlocking twice, or having no fragments left for a second star.
        Give(kind.FragmentType, form.CostUnlock + starCost, form.Id);
        // The price of the next step is the unlock cost while the form is locked and the cost of
        // the next star afterwards.
        Assert.Equal(form.CostUnlock, AdvanceBench.StepCost(kind, form.Id));
        Assert.Equal(AdvanceStep.Refused, AdvanceBench.StarUp(kind, form.Id));
        Assert.Equal(AdvanceStep.Done, AdvanceBench.Unlock(kind, form.Id));
        Assert.Equal(AdvanceStep.Refused, AdvanceBench.Unlock(kind, form.Id));
        Assert.Equal(starCost, AdvanceBench.StepCost(kind, form.Id));
        Assert.Equal(AdvanceStep.Done, AdvanceBench.StarUp(kind, form.Id));
        Assert.Equal(AdvanceStep.Refused, AdvanceBench.StarUp(kind, form.Id));
        Reboot();

        Assert.Equal((true, 1, 0), (kind.IsActived(form.Id), kind.LevelOf(form.Id), kind.Get(form.Id)!.Quantity));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_basic_form_and_a_fully_starred_one_sell_nothing(string name)
    {
        var kind = Kind(name);
        var form = Form(kind);
        // Fragments are handed to the basic form so that a refusal can't be put down to a lack of
        // them.
        Give(kind.FragmentType, 1000, kind.DefaultId);
        Assert.False(AdvanceBench.CanStep(kind, kind.DefaultId));
        Assert.Equal(AdvanceStep.Refused, AdvanceBench.StarUp(kind, kind.DefaultId));

        Give(kind.FragmentType, 1000, form.Id);
        AdvanceBench.Unlock(kind, form.Id);
        // Runs until the bench refuses. The comparison with the highest configured level then
        // shows that it stopped at the top and not because the 1000 fragments ran out, which would
        // leave the form lower.
        while (AdvanceBench.StarUp(kind, form.Id) == AdvanceStep.Done) { }

        Assert.Equal(form.Levels.Max(level => level.Level), kind.LevelOf(form.Id));
        Assert.Equal(0, AdvanceBench.StepCost(kind, form.Id));
        // Covers the whole kind: leftover fragments on the basic and the finished form must not
        // make the bench report a step to take.
        Assert.False(AdvanceBench.AnyCanStep(kind));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void One_unlocked_form_is_equipped_at_a_time_and_a_locked_one_never(string name)
    {
        var kind = Kind(name);
        var form = Form(kind);
        Give(kind.FragmentType, form.CostUnlock, form.Id);
        Assert.Equal(AdvanceStep.Refused, AdvanceBench.Equip(kind, form.Id));

        AdvanceBench.Unlock(kind, form.Id);
        Assert.Equal(AdvanceStep.Done, AdvanceBench.Equip(kind, form.Id));
        Assert.Equal(AdvanceStep.Refused, AdvanceBench.Equip(kind, form.Id));
        Reboot();
        Assert.Equal(form.Id, kind.EquippedId());

        Assert.Equal(AdvanceStep.Done, AdvanceBench.Unequip(kind));
        Assert.Equal(AdvanceStep.Refused, AdvanceBench.Unequip(kind));
        // With nothing equipped the id is below 1, so callers should test for that and not for one
        // exact value.
        Assert.True(kind.EquippedId() < 1);
    }

    [Fact]
    public void A_glow_level_up_counts_for_quests_and_the_artifact_s_does_not()
    {
        var actions = Heard<GameActionNotifiedMessage>();
        Give(ResourceType.Horseshoe, 7);
        Give(ResourceType.Hammer, 7);

        AdvanceBench.Feed(AdvanceKind.Glow, 7);
        AdvanceBench.Feed(AdvanceKind.Artifact, 7);

        // The value reported is the amount fed, 7, not the number of levels gained. Other actions
        // are filtered out, so a second entry here would mean that the artifact's feed was also
        // counted as a glow upgrade.
        Assert.Equal(
            [(GameActionType.GlowUpgrade, 7L)],
            actions
                .Where(action => action.GameActionType == GameActionType.GlowUpgrade)
                .Select(action => (action.GameActionType, action.Value))
        );
    }

    [Fact]
    public void In_the_glow_growth_season_each_horseshoe_fed_earns_a_point_of_the_season()
    {
        var season = Game.EnterSeason("event_limited_glow_growth");
        SeasonRollover.InitEvent();
        // The rollover finishes while the game loop runs. Feeding before the player's record has
        // reached this season could lose the points, so the test waits for it first.
        GameLoop.RunUntil(() => PlayerService.Instance.Player.Event.PlayerEventGlowGrowth.LastSeason == season.Season);
        int points = EventLimitedTimeUnlockDefinition.ClockOf(EventLimitedTimeType.GlowGrowth).GetResourceId();
        Give(ResourceType.Horseshoe, 9);
        Give(ResourceType.Hammer, 9);

        // Both kinds are fed 9, so a total of 9 and not 18 shows that the hammers earned nothing.
        AdvanceBench.Feed(AdvanceKind.Glow, 9);
        AdvanceBench.Feed(AdvanceKind.Artifact, 9);

        Assert.Equal(9, Local.GetResource(ResourceType.EventLimitedTimePoint, points));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_next_battle_s_hero_gains_the_level_s_bonuses_and_an_unlocked_form_s_stats(string name)
    {
        var kind = Kind(name);
        var form = Form(kind);
        // Keeps the team as it stood before the upgrades. It still assembles to the old stats
        // after the feed, which both the expected values and the comparison at the end depend on.
        var before = Local.PlayerPowerInstance;
        // At level 0 both bonuses are zero, so adding the new row's bonuses to the old stats
        // counts nothing twice.
        Assert.Equal((0f, 0f), (kind.Rows()[0].BuffStat, kind.TierBuff(kind.Rows()[0])));

        // The cost of the first twelve rows brings the kind to exactly level 12, fed in one go.
        Give(kind.LevelResource, kind.Rows().Take(12).Sum(row => row.Cost));
        AdvanceBench.Feed(kind, (int)AdvanceBench.Balance(kind));
        Give(kind.FragmentType, form.CostUnlock, form.Id);
        AdvanceBench.Unlock(kind, form.Id);

        // A level multiplies the three main stats and raises its tier's stat; the glow's attack speed is a share.
        var row = kind.CurrentRow!;
        // Rebuilds the result by hand from the old stats, the level's bonuses and the form's buffs
        // at star 0, to compare with what the game assembles by itself.
        var expected = Assembled(before);
        expected.AddBonusValues([
            .. new[] { HealthPoint, AttackDamage, FixedDamageReduction }.Select(stat => new BuffStatItem(
                stat,
                row.BuffStat,
                statModifyType: StatModifyType.BaseMultiply
            )),
            new(
                kind.TierStat,
                kind.TierBuff(row),
                statModifyType: kind == AdvanceKind.Glow ? StatModifyType.BaseMultiply : StatModifyType.BaseBonus
            ),
            .. form.GetLevelConfig(0)!.Buffs,
        ]);
        var after = Assembled(Local.PlayerPowerInstance);

        // Makes sure that the tier bonus isn't zero at this level; otherwise the comparison of the
        // tier's stat would pass without testing it.
        Assert.True(kind.Level() == 12 && kind.TierBuff(row) > 0);
        Assert.True(after.GetStatTotalValue(HealthPoint) > Assembled(before).GetStatTotalValue(HealthPoint));
        Assert.All(
            new[] { HealthPoint, AttackDamage, FixedDamageReduction, kind.TierStat },
            stat => Assert.Equal(expected.GetStatTotalValue(stat), after.GetStatTotalValue(stat), 3)
        );
    }

    private static HeroStats Assembled(PlayerPower team) => StatAssembly.GetHeroStats(team, team.GetHeroSelected()!);
}
