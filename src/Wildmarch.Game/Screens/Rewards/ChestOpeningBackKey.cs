namespace Wildmarch.Screens.Rewards;

/// <summary>The back key of a window that opens a chest before it shows what the chest held.</summary>
public static class ChestOpeningBackKey
{
    /// <summary>
    /// Plays the opening, and while it plays Escape skips it to what the chest held, as a tap does, rather than close
    /// the window: the rewards are granted already, and closing it at once left them unseen. Once the opening has
    /// ended, or the window has gone, the key closes windows again.
    /// </summary>
    public static void ShowSkippingOnBack(this ChestGachaPanel opening, ChestSkin skin, Action onComplete)
    {
        Action skip = opening.Skip;
        void Release() => InputManager.Existing?.ReleaseBackKey(skip);
        InputManager.Instance.TakeBackKey(skip);
        opening.Show(
            skin,
            () =>
            {
                Release();
                onComplete();
            }
        );
        opening.DisableToken.Register(Release);
    }
}
