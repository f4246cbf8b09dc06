namespace Wildmarch.LiveOps;

/// <summary>
/// What a player is told of a claim that the gift-code service refused, or did not answer: a code unknown, used or
/// expired in words, a claim the service could not record with why and that the code is still his, and any other
/// answer (a request that failed, an empty code, a game and service built wrongly for each other) by its number.
/// </summary>
public static class GiftCodeRefusal
{
    private static readonly Dictionary<int, string> Keys = new()
    {
        [GiftCodeResult.SERVER_ERROR] = "gift_code_not_recorded",
        [GiftCodeResult.GIFT_CODE_NOT_FOUND] = "gift_code_not_found",
        [GiftCodeResult.GIFT_CODE_IS_ALREADY_USED] = "gift_code_already_used",
        [GiftCodeResult.GIFT_CODE_IS_EXPIRED] = "gift_code_expire",
        [GiftCodeResult.GIFT_CODE_INVALID] = "gift_code_broken",
    };

    /// <summary>What the player is told of a claim that the service could not record for a fault of the disk.</summary>
    private static readonly Dictionary<string, string> DiskFaultKeys = new()
    {
        [$"{DiskFault.NoRoom}"] = "gift_code_no_room",
        [$"{DiskFault.NoRight}"] = "gift_code_no_right",
    };

    /// <param name="data">The reply's data: on a server error, the <see cref="DiskFault"/> that caused it, if any.</param>
    public static string TextOf(int result, string? data) =>
        result == GiftCodeResult.SERVER_ERROR && data is not null && DiskFaultKeys.TryGetValue(data, out var disk)
            ? LocalizationUtils.GetLocalized(disk)
        : Keys.TryGetValue(result, out var key) ? LocalizationUtils.GetLocalized(key)
        : $"{LocalizationUtils.GetLocalized("gift_code_error")} {result}";

    /// <summary>What the player is told of a gift that the service gave and the game cannot read.</summary>
    public static string Unreadable => LocalizationUtils.GetLocalized("gift_code_broken");
}
