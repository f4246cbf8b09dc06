namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// Tells the player, once, that the device's clock was found set back: that what was played ahead stays played, how
/// the game's clock goes on from there, and when the next daily gifts come. It waits its turn among the menu's windows,
/// ahead of the check-in, whose gifts it speaks of.
/// </summary>
public static class ClockSetBackNotice
{
    public static void TellIfFound()
    {
        if (TimeManager.TakeSetBack() is not { } found)
            return;
        var back = found.Back.ToStringDDHHMM();
        var nextGifts = TimeSpan.FromSeconds(ResetTimes.NextDay - TimeManager.NowInSeconds).ToStringDDHHMM();
        var text = found.DaysAhead switch
        {
            0 => Tr("clock_set_back_waits", back, nextGifts),
            1 => Tr("clock_set_back_days_ahead", back, Tr("clock_set_back_one_day"), nextGifts),
            var days => Tr("clock_set_back_days_ahead", back, Tr("clock_set_back_days", days), nextGifts),
        };
        LaunchQueue.Instance.Enqueue(
            ModalId.NOTIFICATION,
            new PopupNotificationModalData(text) { Title = Tr("clock_set_back_title") }
        );
    }
}
