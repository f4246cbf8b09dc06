namespace Wildmarch.Screens.Gemstones;

/// <summary>
/// The look of a stone's lock against merging. Its button can always act, and so never looks spent: a free stone's
/// lock is grey on blue, unlit, and a locked stone's is lit on warm orange.
/// </summary>
public static class MergeLock
{
    public static readonly Palette Free = Theme.Blue;
    public static readonly Palette Locked = Theme.Orange;

    /// <summary>Greys the lock mark alone while the stone is free, and colours the button by the lock.</summary>
    public static void Show(UserGemstoneData stone, Image mark, Action<Palette> colourButton)
    {
        mark.Grey(!stone.IsLockMerge);
        colourButton(stone.IsLockMerge ? Locked : Free);
    }
}
