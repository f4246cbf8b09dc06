using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Events;

public sealed class EventPackListTests : BootedGame
{
    /// <summary>Takes a free gift until it is used up, each time at the same place, as a hurried player does.</summary>
    private (EventPackList List, EventPackIapData Gift, Vector2 Aim) UseUpTheFirstGift()
    {
        var (list, gift, aim) = FreeGiftOnShow.Open(Game);
        for (var i = 0; i < gift.Limit; i++)
        {
            Game.Tap(aim);
            GameLoop.RunFor(0.6f);
        }
        Assert.True(list.Sale.IsSoldOut(gift));
        return (list, gift, aim);
    }

    private static EventPackCell Under(EventPackList list, Vector2 point) =>
        list.FindAll<EventPackCell>().Single(cell => cell.Name != "claimed_copy" && cell.CanvasRect.Contains(point));

    [Fact]
    public void A_gift_used_up_keeps_its_row_under_the_pointer_until_it_leaves_the_list()
    {
        var (list, gift, aim) = UseUpTheFirstGift();

        // The row pressed is still the one under the pointer, now claimed: a second press there buys nothing else.
        Assert.True(list.HoldsOrder);
        Assert.Equal(gift, Under(list, aim).Pack);
        var windows = Stage.Scene.FindAll<View>().Count();
        Game.Tap(aim);
        GameLoop.RunFor(0.6f);
        Assert.Equal(windows, Stage.Scene.FindAll<View>().Count());

        // A player who reads a while before the next press still finds the rows where they were.
        GameLoop.RunFor(3);
        Assert.Equal(gift, Under(list, aim).Pack);
        Input.FeedPointerMove(new Vector2(list.CanvasRect.X - 20, list.CanvasRect.Y - 20));
        GameLoop.RunFor(0.1f);
        // Then the list closes up and the used-up gift goes last, as the shop lists them.
        Assert.False(list.HoldsOrder);
        Assert.Equal(gift, list.FindAll<EventPackCell>().Last(cell => cell.Name != "claimed_copy").Pack);
    }
}
