namespace Wildmarch.Backend.Tests;

/// <summary>
/// What the services find wrong with themselves once the game has started is told as the start's notices are: once, in
/// its turn among the windows that the menu opens by itself, when the menu rests.
/// </summary>
public sealed class LateServiceNoticeTests : PlayerTest
{
    public enum Fault
    {
        /// <summary>Another program locks the services' database while the game runs.</summary>
        LockedDatabase,

        /// <summary>The gift codes' file, first read at a claim, cannot be read.</summary>
        UnreadableGiftCodes,
    }

    [Theory]
    [InlineData(Fault.LockedDatabase)]
    [InlineData(Fault.UnreadableGiftCodes)]
    public void A_fault_met_while_the_game_runs_is_told_once_when_the_menu_rests(Fault fault)
    {
        if (fault == Fault.UnreadableGiftCodes)
            ServeLive("gift_codes.json", """{ "WELCOME": { "gift": { """);
        Game.OpenMenu();
        var names = fault == Fault.LockedDatabase ? DatabasePath : "gift_codes.json";
        var (times, shown) = (0, false);
        Game.CheckEachFrame(() =>
        {
            var shows = TextsOnScreen.Any(text => text.Contains(names));
            times += shows && !shown ? 1 : 0;
            shown = shows;
        });

        // The player is in the settings when a call of the game meets the fault.
        ScreenNavigator.Open(ModalId.SETTING);
        GameLoop.RunFor(1);
        Meet(fault);
        GameLoop.RunFor(3);
        Assert.Equal(0, times);

        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunUntil(() => Game.CanTap("got_it"), 10);
        Assert.Equal(1, times);
        Game.Tap("got_it");
        GameLoop.RunFor(1);

        // Met again, and the menu entered again: it has been told.
        Meet(fault);
        Game.LoadScene(SceneName.MAIN_MENU_SCENE);
        GameLoop.RunFor(5);
        Assert.Equal((1, false), (times, shown));
        Game.TakeErrors();
    }

    private void Meet(Fault fault)
    {
        if (fault == Fault.UnreadableGiftCodes)
        {
            Run(GiftCodeManager.Instance.ClaimAndAnswer(AuthProvider.ANDROID_DEVICE, Local.CurrentPlayerId, "welcome"));
            return;
        }
        // The services' store, closed, reopens at its next use, under the other program's lock.
        LocalServices.Installed!.Dispose();
        using var locked = new UnopenableDatabase(DatabasePath, UnopenableDatabase.Kind.Locked);
        Assert.Null(Run(Gateway.GetDocumentSnapshot(CollectionName.PLAYERS_DATA, Local.CurrentPlayerId)));
    }
}
