/*
 * Drives the challenge hub: which sheets and cards are open, what a closed one says, the guide
 * through the first dungeon, and the axes that grow back with time. How far the player has come is
 * set by completed chapters before the menu opens. The axe tests move the clock and then run the
 * loop, so that the regrowth is seen both on entering the hub and while it is shown.
 */
using Wildmarch.Battle.Maps;
using Wildmarch.Screens.Challenges;
using Wildmarch.Screens.Common;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Challenges;

public sealed class HubTests : MenuTest
{
    /// <summary>
    /// Completed chapters, enough for the dungeons that these tests enter.
    /// </summary>
    private const int EVERY_DUNGEON_OPEN = 5;

    /// <summary>
    /// The two cases stand on either side of the chest dungeon's unlock: after 2 chapters the
    /// shortcut stops at the hub, after 3 it goes on into the dungeon's window.
    /// </summary>
    [Theory]
    [InlineData(2, typeof(EventModal))]
    [InlineData(3, typeof(DungeonSelectModal))]
    public void A_shortcut_goes_on_into_its_mode_only_when_that_is_open(int chapters, Type top)
    {
        CompleteChapters(chapters);
        Game.OpenMenu().OpenWindow(ModalId.EVENT_CHALLENGE, EventModalData.At(DungeonType.ChestDungeon));
        Assert.IsType(top, TopWindow);
    }

    [Fact]
    public void A_closed_tab_shows_no_sheet_and_says_why()
    {
        // Asks for the challenges sheet with no chapter completed, so the hub must refuse even a
        // sheet named in its data.
        Game.OpenMenu().OpenWindow(ModalId.EVENT_CHALLENGE, new EventModalData(EventModalData.CHALLENGES_SHEET));
        Assert.False(Game.Shows("tower_challenge_card"));
        Tap("hub_challenges");
        AssertTold("challenge_unlock_info");
        Tap("hub_dungeons", "pet_dungeon_card");
        AssertTold("pet_unlock_desc");
    }

    [Fact]
    public void The_arena_stays_shut_without_its_setting()
    {
        CompleteChapters(UnlockChapters.Arena);
        // Chapters and sign-in are both in place, and only WithArena is left out, so that the
        // missing setting is the one reason for the refusal.
        Game.SignIn().OpenMenu();
        Assert.False(Game.Shows("pvp_arena"));
        Tap("menu_challenge", "pvp_arena_card");
        Assert.IsType<EventModal>(TopWindow);
        AssertTold("pvp_arena_off");
    }

    [Fact]
    public void The_guide_leads_through_the_first_dungeon_to_its_battle()
    {
        OpenUntaught();
        Game.OpenWindow(ModalId.EVENT_CHALLENGE, new EventModalData(EventModalData.DUNGEONS_SHEET));
        FollowGuide("tut_energy_dungeon_desc", "energy_dungeon_card");
        // The first leg only opens the dungeon's page. The lesson counts as learnt once its battle
        // is entered, so a player who leaves before that is not marked as taught.
        Assert.False(Player.Tutorial.IsCompleteSoftTutorial((int)SoftTutorialStep.DungeonEnergy));
        FollowGuide("tut_energy_dungeon_desc_detail", "mode_fight");
        Game.WaitForScene(SceneName.ENERGY_DUNGEON_SCENE);
        Assert.True(Player.Tutorial.IsCompleteSoftTutorial((int)SoftTutorialStep.DungeonEnergy));
    }

    /// <summary>
    /// Both numbers are relative to the cap. After 3.5 cooldowns three axes are due: 10 below
    /// becomes 7 below, 1 below stops at the cap, and 7 above stays, neither growing nor cut.
    /// </summary>
    [Theory]
    [InlineData(-10, -7)]
    [InlineData(-1, 0)]
    [InlineData(7, 7)]
    public void Axes_grow_back_up_to_the_cap_and_those_above_it_are_kept(int overCap, int afterCatchUp)
    {
        var cooldown = Config.GetCooldownAxeInSeconds(0);
        CompleteChapters(EVERY_DUNGEON_OPEN);
        Game.OpenMenu();
        Local.SetResource(ResourceType.Axe, 0, AxeRegrowth.Cap + overCap);
        Local.SetLastCooldownDeforest(TimeManager.Time.AddSeconds(-3.5 * cooldown));
        Tap("menu_challenge");
        Assert.Equal(AxeRegrowth.Cap + afterCatchUp, Held(ResourceType.Axe));

        // Half a cooldown was left running, so another half completes the fourth axe; the three
        // seconds cover the rounding and let the hub notice. Ten below is now 6 below, while the
        // other cases stay put.
        Pass((long)cooldown / 2);
        GameLoop.RunFor(3);
        Assert.Equal(AxeRegrowth.Cap + (afterCatchUp < 0 ? afterCatchUp + 1 : afterCatchUp), Held(ResourceType.Axe));
    }

    [Fact]
    public void The_trail_card_counts_down_to_the_next_axe_only_while_below_the_cap()
    {
        // The chapters needed are read from the tables, so the card is open whatever they ask for.
        CompleteChapters(
            Config
                .GetChallengeInfoConfig()
                .Items.First(row => row.ChallengeType == ChallengeType.Deforest)
                .ChapterCompletedRequired
        );
        Game.OpenMenu();
        Local.SetResource(ResourceType.Axe, 0, AxeRegrowth.Cap);
        Tap("menu_challenge");
        Assert.True(Game.Shows("deforest_card"));
        Assert.False(Game.Shows("deforest_next_axe"));

        // The axe is taken while the trail's window covers the hub, so the card must bring itself
        // up to date on the way back.
        Tap("deforest_card");
        GameLoop.RunFor(1);
        Local.SetResource(ResourceType.Axe, 0, AxeRegrowth.Cap - 1);
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.True(Game.Shows("deforest_next_axe"));

        // One second over a whole cooldown brings the missing axe; at the cap the countdown must
        // go again.
        Pass((long)Config.GetCooldownAxeInSeconds(0) + 1);
        GameLoop.RunFor(3);
        Assert.Equal(AxeRegrowth.Cap, Held(ResourceType.Axe));
        Assert.False(Game.Shows("deforest_next_axe"));
    }

    /// <summary>
    /// Clears the lessons only after the menu is open, so that the hub, opened next, finds them
    /// still to be taught.
    /// </summary>
    private void OpenUntaught()
    {
        CompleteChapters(EVERY_DUNGEON_OPEN);
        Game.OpenMenu();
        Player.Tutorial.SoftTutComplete.Clear();
    }

    /// <summary>
    /// Plays one leg of the guide: waits for its words, taps the dialog until it closes, however
    /// many taps that takes, then checks that the guide points at the expected button before
    /// pressing it.
    /// </summary>
    private void FollowGuide(string textKey, string button)
    {
        GameLoop.RunUntil(() => HardTutorialPanel.Instance.IsShowDialog);
        Game.WaitFor(Tr(textKey));
        while (HardTutorialPanel.Instance.IsShowDialog)
            Tap("tutorial_dialog");
        Assert.Equal(button, HardTutorialPanel.Instance.Target?.Name);
        Tap(button);
    }

    /// <summary>The seal battle's card and page show the cave its battle is fought in, where they showed the lava field.</summary>
    [Fact]
    public void The_seal_battle_is_shown_where_it_is_fought() =>
        Assert.Equal(SealBattleMapManager.BACKGROUND_INDEX + 1, ModeLook.Of(ChallengeType.SealBattle).Area);
}
