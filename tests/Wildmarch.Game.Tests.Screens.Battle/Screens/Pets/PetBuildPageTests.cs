using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Pets;

public sealed class PetBuildPageTests : MenuTest
{
    /// <summary>
    /// A roll not kept stood as "Training lines" after Back and a return, so that worse new lines read as the pet's own,
    /// and Back had left without a word. The page stands where it stood without the roll, where the pet, its level and
    /// its lines moved up to make room for the words on the roll and on the brackets.
    /// </summary>
    [Fact]
    public void A_roll_not_kept_is_named_so_and_leaving_says_it_waits_while_the_kept_lines_stay_in_force()
    {
        CompleteChapters(UnlockChapters.Pets);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.OpenEgg(1);
        string pet = PetTeam.ListOrder()[0].Id;
        Local.SetResource(ResourceType.PetBuildSpirit, 0, 500);
        Open();
        var standing = Standing();
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        PetBuildRoll.Roll(pet, out _);
        PetBuildRoll.Confirm(pet);
        var kept = KeptLines();
        PetBuildRoll.Roll(pet, out _);

        Open();
        Assert.Equal((Tr("pet_build_lines_new"), true), (Title(), Game.Shows("pet_build_pending")));
        Assert.Equal(standing, Standing());
        Tap("pet_build_swap");
        Assert.Equal(Tr("pet_build_lines_kept"), Title());

        Game.Tap(TopWindow!.FindAll<PageFrame>()[0].BackButton.CanvasCenter);
        AssertTold("pet_build_left_pending");
        Open();
        Assert.Equal(Tr("pet_build_lines_new"), Title());
        Assert.Equal(kept, KeptLines());

        Tap("pet_build_confirm");
        Assert.Equal((Tr("pet_build_lines"), false), (Title(), Game.Shows("pet_build_pending")));
        Assert.Equal(standing, Standing());

        void Open()
        {
            ScreenNavigator.Open(ModalId.PetBuildModal, new PetBuildModalData(pet));
            GameLoop.RunFor(0.5f);
        }

        string[] KeptLines() => [.. PetBuildRoll.Kept(pet).Select(PetBuildText.Line)];

        // Heights only: Train moves aside for Keep new.
        float[] Standing() =>
            [
                .. new[] { "pet_build_rates", "pet_build_line_0", "pet_build_roll" }.Select(n =>
                    Game.WaitFor(n).CanvasCenter.Y
                ),
            ];

        string Title() => ((Label)Game.WaitFor("pet_build_lines_title")).Text;
    }

    /// <summary>A training line writes white on its rarity's band: a bright green or grey band left it all but unread.</summary>
    [Fact]
    public void Every_rarity_s_training_line_reads_white_on_its_band()
    {
        var element = new BuildStatItemElement(0);
        foreach (var rarity in Enum.GetValues<RarityType>())
        {
            var line = new PetBuildStatItemData(rarity, new(StatType.HealthPoint, 0.02f), 0.5f, isLocked: false);
            element.Init(line, canUse: true, onNew: true, unlockAtLevel: 0, onToggleLock: null);
            var band = ((Box)element.FindAll<PerfectButton>().Single().Background!).Fill;
            var contrast = 1.05f / (Theme.Luminance(band) + 0.05f);
            Assert.True(contrast >= 4.5f, $"{rarity}: white on {band} is {contrast:0.0} to 1");
        }
    }
}
