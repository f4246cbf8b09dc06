namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// Tells the player, once, that the device's clock was found set back: that what was played ahead stays played, how
/// the game's clock goes on from there (by whole days ahead of the device's, and by what it waits beyond them), and when
/// the next daily gifts come. It waits its turn among the menu's windows, ahead of the check-in, whose gifts it speaks
/// of.
/// </summary>
public static class ClockSetBackNotice
{
    public static void TellIfFound()
    {
        if (TimeManager.TakeSetBack() is not { } found)
            return;
        var back = found.Back.ToStringDDHHMM();
        var nextGifts = TimeSpan.FromSeconds(ResetTimes.NextDay - TimeManager.NowInSeconds).ToStringDDHHMM();
        var daysAhead =
            found.DaysAhead == 1 ? Tr("clock_set_back_one_day") : Tr("clock_set_back_days", found.DaysAhead);
        var text =
            found.DaysAhead == 0 ? Tr("clock_set_back_waits", back, nextGifts)
            // The days turn at midnight by the device's clock once it has caught up with what was seen beyond them.
            : found.Held >= TimeManager.LeastTold
                ? Tr("clock_set_back_days_ahead_waits", back, daysAhead, found.Held.ToStringDDHHMM(), nextGifts)
            : Tr("clock_set_back_days_ahead", back, daysAhead, nextGifts);
        LaunchQueue.Instance.Enqueue(
            ModalId.NOTIFICATION,
            new PopupNotificationModalData(text) { Title = Tr("clock_set_back_title") }
        );
    }
}
