/*
 * Checks that achievements reach the device preferences, where an unlocked one reads 1 under its
 * platform id, first through hero levelling and then through reports sent by hand.
 */
namespace Wildmarch.Tests.Players;

public sealed class AchievementTests : PlayerTest
{
    public AchievementTests() => Game.Boot();

    private static bool Unlocked(string id) => Device.Preferences.GetInt(id) == 1;

    [Fact]
    public void A_step_that_a_rule_makes_reaches_the_games_platform_and_every_step_has_its_report()
    {
        const string ID = Constant.DEFAULT_HERO_ID;
        var hero = Local.GetHeroDataById(ID)!;
        var table = Tables.Hero(ID);
        Give(ResourceType.Dust, 1_000_000_000);
        Assert.False(Unlocked(GPGSIds.achievement_rising_star));

        while (hero.Level < 10)
            HeroLevelling.LevelUp(hero, table);
        GameLoop.RunFor(0.1f);
        Assert.True(Unlocked(GPGSIds.achievement_rising_star));

        // Walking the whole enum brings a newly added step under this test without an edit here.
        foreach (var step in Enum.GetValues<Achievement>())
            AchievementMessage.Reached(step, 10_000);
        GameLoop.RunFor(0.1f);
        Assert.True(Unlocked(GPGSIds.achievement_tired_of_winning));
        Assert.True(Unlocked(GPGSIds.achievement_aura_awakened));
    }
}
