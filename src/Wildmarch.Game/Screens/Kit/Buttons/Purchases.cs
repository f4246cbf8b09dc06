namespace Wildmarch.Screens;

public static class Purchases
{
    /// <summary>The longest gap that a desktop still takes for a double click.</summary>
    public const double DOUBLE_CLICK_SECONDS = 0.5;

    /// <summary>Listens on a button that pays or grants: the second half of a double click does nothing.</summary>
    public static T OnPurchase<T>(this T button, Action purchase)
        where T : Button
    {
        double readyAt = 0;
        return button.OnClick(() =>
        {
            if (Time.RealNow < readyAt)
                return;
            readyAt = Time.RealNow + DOUBLE_CLICK_SECONDS;
            purchase();
        });
    }
}
