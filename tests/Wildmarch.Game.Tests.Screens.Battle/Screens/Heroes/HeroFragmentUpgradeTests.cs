/*
 * Checks the rules for raising a hero's level with fragments and dust, and the windows that show
 * them. Most upgrade tests start from a helper that sets the hero's level and supplies what the
 * next level asks for, then take something away or upgrade and compare state, level and holdings.
 * Fragments are a threshold that stays held, while dust is spent. The player's level sets a
 * further cap, so tests that upgrade set it first.
 */
using Wildmarch.Screens.Heroes;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Heroes;

public sealed class HeroFragmentUpgradeTests : MenuTest
{
    private const string OTHER_HERO = "1003";

    private static UserHeroFragmentData First => Local.GetHeroDataById(Constant.DEFAULT_HERO_ID)!;

    /// <summary>
    /// Rows are keyed by the level to be reached: going from 5 to 6 reads row 6.
    /// </summary>
    private static ResourceUpgradeHeroItem RowOf(int level) => Config.GetResourceUpgradeHeroItem(level);

    private static void SetPlayerLevel(int level) => PlayerService.Instance.Player.BasicInfo.PlayerLevel = level;

    /// <summary>The first hero at a level, holding the fragments and dust that its next level asks for.</summary>
    private static UserHeroFragmentData ReadyAt(int level)
    {
        First.Level = level;
        var next = RowOf(level + 1);
        // Only the difference from the held count is added, so a repeated call tops up instead of
        // doubling: with one fragment removed at level 5, the next call adds 1.
        Local.AddHeroFragmentCount(First.Id, next.NumberFragment - Local.GetNumberFragmentHero(First.Id));
        // Dust is set, not added, so exactly one level can be paid for and a single upgrade leaves
        // 0.
        Local.SetResource(ResourceType.Dust, 0, next.RequiredResourceData[0].ResourceNumber);
        return First;
    }

    /// <summary>
    /// A player level already on a multiple of ten moves to the following one: 9 gives 10, but 10
    /// gives 20.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(9, 10)]
    [InlineData(10, 20)]
    [InlineData(15, 20)]
    public void The_players_level_caps_a_heros_at_the_next_multiple_of_ten(long playerLevel, long cap) =>
        Assert.Equal(cap, HeroFragmentUpgrade.CalculateBlockLevelUpperBound(playerLevel));

    [Fact]
    public void A_level_is_refused_for_missing_fragments_or_player_level_and_paid_once_when_ready()
    {
        // Player level 9 caps heroes at 10, which allows the step from 5 to 6 and refuses the one
        // from 10 to 11 at the end.
        SetPlayerLevel(9);
        var hero = ReadyAt(5);
        Local.RemoveHeroFragmentsCount(hero.Id, 1);
        Assert.Equal(HeroUpgradeState.LackingFragments, HeroFragmentUpgrade.Upgrade(hero));
        Assert.Equal(5, hero.Level);

        hero = ReadyAt(5);
        Assert.Equal(HeroUpgradeState.Ready, HeroFragmentUpgrade.Upgrade(hero));
        // The first upgrade used up the dust, so the repeat at level 6 must be refused, for
        // whichever reason is reported.
        Assert.NotEqual(HeroUpgradeState.Ready, HeroFragmentUpgrade.Upgrade(hero));
        // The fragments are held, not spent.
        Assert.Equal(
            (6, 0L, RowOf(6).NumberFragment),
            (hero.Level, Held(ResourceType.Dust), Local.GetNumberFragmentHero(hero.Id))
        );

        // Fragments and dust for level 11 are both held, which leaves the player's level as the
        // only obstacle.
        hero = ReadyAt(10);
        Assert.Equal(HeroUpgradeState.PlayerLevelTooLow, HeroFragmentUpgrade.Upgrade(hero));
        Assert.Equal(10, hero.Level);
    }

    [Fact]
    public void A_downgrade_gives_back_exactly_the_dust_that_the_levels_bought_here_cost()
    {
        // Player level 30 caps heroes at 40, well above the 12 reached here.
        SetPlayerLevel(30);
        First.Level = 1;
        long paid = 0;
        for (int level = 1; level < 12; level++)
        {
            var hero = ReadyAt(level);
            // The helper has just set the dust to this step's price, so the amount held before the
            // upgrade is its cost. Eleven steps, from 1 to 12, are summed.
            paid += Held(ResourceType.Dust);
            Assert.Equal(HeroUpgradeState.Ready, HeroFragmentUpgrade.Upgrade(hero));
        }
        var refund = HeroDowngrade.Apply(First, Config.Hero(First.Id));

        Assert.Equal(paid, refund.Single().ResourceNumber);
    }

    [Fact]
    public void A_hero_not_unlocked_is_claimed_and_one_past_the_last_row_is_at_its_most()
    {
        // Holding fragments doesn't make a hero obtained, and neither does a fresh record that was
        // never stored.
        Local.AddHeroFragmentCount(OTHER_HERO, 5);
        Assert.Equal(HeroUpgradeState.Unobtained, HeroFragmentUpgrade.StateOf(Local.GetHeroDataById(OTHER_HERO)!));
        Assert.Equal(HeroUpgradeState.Unobtained, HeroFragmentUpgrade.StateOf(new UserHeroFragmentData("1009")));

        First.Level = Constant.GetMaxHeroLevel();
        Assert.Equal(HeroUpgradeState.Max, HeroFragmentUpgrade.StateOf(First));
        // The mark doesn't repeat the Max state: for the same hero it reports IsMax false and
        // gives the manage window's own level cap.
        Assert.True(HeroFragmentUpgrade.MarkOf(First) is { IsMax: false, Level: HeroFragmentUpgrade.MANAGE_LEVEL_CAP });
    }

    [Fact]
    public void The_list_counts_fragments_toward_the_next_ten_levels_and_its_mark_toward_the_next_level()
    {
        // At level 12 the two targets differ: Shown comes from row 20, the end of the current ten,
        // and Required from row 13. The bar is full once row 13's count is held.
        First.Level = 12;
        Local.AddHeroFragmentCount(First.Id, RowOf(13).NumberFragment);
        var mark = HeroFragmentUpgrade.MarkOf(First);

        Assert.Equal((RowOf(20).NumberFragment, RowOf(13).NumberFragment), (mark.Shown, mark.Required));
        Assert.True(mark.CanLevelUp);
        Assert.Equal(1f, mark.Fill);
        // A multiple of ten stays as it is here, unlike the player's cap, where 10 gives 20.
        Assert.Equal(10, HeroFragmentUpgrade.NextLevelMultipleOfTen(10));
        Assert.Equal(20, HeroFragmentUpgrade.NextLevelMultipleOfTen(12));
    }

    [Fact]
    public void The_manage_window_groups_heroes_and_its_info_window_levels_one_once_for_a_double_click()
    {
        SetPlayerLevel(20);
        // Fragments alone leave this hero unowned, so just one cell is expected to be marked as
        // owned.
        Local.AddHeroFragmentCount(OTHER_HERO, 5);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.MANAGE_HEROES);
        GameLoop.RunFor(0.5f);
        var cells = Stage.Scene.FindAll<ManageHeroFragmentElement>().Where(cell => cell.ActiveInTree).ToList();
        Assert.Equal(Config.GetHeroFragmentItems().Length, cells.Count);
        Assert.Equal(1, cells.Count(cell => cell.Mark.Owned));
        Assert.True(Game.Shows(Tr("manage_heroes_count", 0, 1)));

        var hero = ReadyAt(3);
        Tap($"manage_hero_{hero.Id}");
        Assert.IsType<HeroInfoModal>(TopWindow);
        // The test runs no frames of its own between the two taps, as in a double click. One step
        // is expected, from 3 to 4, with its dust paid.
        Game.Tap("hero_info_upgrade");
        Game.Tap("hero_info_upgrade");
        GameLoop.RunFor(0.5f);

        Assert.Equal((4, 0L), (hero.Level, Held(ResourceType.Dust)));
    }

    /// <summary>
    /// Upgrade goes grey for missing shards as for missing dust, so the window says which: the shard bar carries the
    /// shard's icon, so as not to read as a bar of experience, and its count is red while it is short.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, false)]
    public void The_info_window_says_whether_shards_are_what_the_grey_upgrade_lacks(
        int shardsShort,
        long dustShort,
        bool saysShards
    )
    {
        SetPlayerLevel(20);
        var hero = ReadyAt(5);
        // Each shortage is taken from an exact supply, so 1 is enough to block the upgrade. With
        // both at 0 the button must look enabled.
        Local.RemoveHeroFragmentsCount(hero.Id, shardsShort);
        Local.SetResource(ResourceType.Dust, 0, Held(ResourceType.Dust) - dustShort);
        ScreenNavigator.Open(ModalId.HERO_INFO, new HeroInfoModalData(hero));
        GameLoop.RunFor(0.5f);

        var window = TopWindow!;
        var (held, needed) = (Local.GetNumberFragmentHero(hero.Id), RowOf(6).NumberFragment);
        var bar = window.FindAll<ProgressBar>().Single(bar => bar.ActiveInTree);
        // The count turns red for missing shards only; when dust is short it stays plain although
        // the button is grey.
        var count = saysShards ? $"{held}".ToStringColor(Theme.Bad) : $"{held}";
        Assert.Equal($"{count}/{needed}", bar.Caption.Text);
        Assert.Contains(
            bar.Parent!.Children.OfType<Image>(),
            image =>
                image.ActiveInTree
                && image.Sprite?.Name == SpriteAssetsLoader.GetResourceIcon(ResourceType.HeroFragment).Name
        );
        bool ready = shardsShort == 0 && dustShort == 0;
        Assert.Equal(!ready, ((PerfectButton)window.Find("hero_info_upgrade")!).LooksDisabled);
    }
}
