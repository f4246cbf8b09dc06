using Wildmarch.Screens.Events;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>The wheel event's packs, open for a player who skips videos, and their first free gift of several uses.</summary>
internal static class FreeGiftOnShow
{
    /// <returns>The pack list, the gift and the middle of its buy button.</returns>
    public static (EventPackList List, EventPackIapData Gift, Vector2 Aim) Open(HeadlessGame game)
    {
        DataManager.Local.HasApplySkipAds = true;
        game.OpenMenu();
        game.EnterSeason("event_adventure");
        ScreenNavigator.Open(ModalId.AdventureEventPackModal);
        GameLoop.RunFor(1);
        var list = Stage.Scene.FindAll<EventPackList>().Single();
        var gift = list.Sale.Packs().First(pack => pack.IsAds && pack.Limit > 1);
        return (list, gift, ((Widget)list.Find($"pack_{gift.UniquePackId}")!.Find("buy")!).CanvasCenter);
    }
}
