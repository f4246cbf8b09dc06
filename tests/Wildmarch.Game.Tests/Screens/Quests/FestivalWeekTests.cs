/*
 * Checks how the festival's shop words its stock once a free gift is taken. OpenOnDay4 sets up the
 * festival, moves it to its fourth day and opens the window, and Words then reads the visible
 * labels of one pack's cell, found by the pack's id.
 */
using Wildmarch.Screens.Quests;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class FestivalWeekTests : BootedGame
{
    /// <summary>The festival's fourth day, opened on the given tab.</summary>
    private void OpenOnDay4(bool packs)
    {
        CompleteChapters(UnlockChapters.FestivalWeek);
        Local.SetupNewFestivalData(0);
        // Moving the start back by three days makes today day index 3, the fourth day; this comes
        // before the day's quests are added.
        Local.UserFestivalData!.StartTime -= 3 * Constant.TIME_OF_A_DAY_IN_SECONDS;
        Local.AddDayFestivalQuest();
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.FestivalWeekQuestModal);
        GameLoop.RunFor(1);
        if (packs)
        {
            Game.Tap("festival_tab_packs");
            GameLoop.RunFor(0.5f);
        }
    }

    private static List<string> Words(FestivalPackIapData pack) =>
        Stage
            .Scene.FindAll<FestivalPackElement>()
            .Single(cell => cell.Name == $"pack_{pack.UniquePackId}" && cell.ActiveInTree)
            .FindAll<Label>()
            .Where(label => label.ActiveInTree)
            .Select(label => label.Text)
            .ToList();

    [Fact]
    public void The_packs_tell_what_is_left_as_the_other_shops_do()
    {
        OpenOnDay4(packs: true);
        // Day indexes start at zero, so 3 is the fourth day. The gift is the pack got by an ad,
        // and the other is left unbought for comparison.
        var gift = FestivalWeek.Packs(3).First(pack => pack.IsAds);
        var pack = FestivalWeek.Packs(3).First(pack => !pack.IsAds);
        Game.Tap("free");
        GameLoop.RunFor(1.5f);

        // Nothing was bought from this pack, so its whole limit must still be left.
        Assert.Contains(Tr("stock_left", pack.Limit), Words(pack));
        // Exactly one label may say so; a second would repeat the message on the same cell.
        Assert.Equal(1, Words(gift).Count(text => text == Tr("sold_out")));
        Assert.DoesNotContain(
            Words(gift).Concat(Words(pack)),
            text => text.StartsWith(Tr("remaining"), StringComparison.Ordinal)
        );
    }
}
