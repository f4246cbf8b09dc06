/*
 * Names the numbers that the gift-code service answers with, so that callers match on constants.
 * GiftCodeService passes a refusal on by its number alone, so one with no constant here can still
 * reach a caller. NameOf searches the public constants by reflection, so a new one is covered
 * without a table to extend, and renaming one changes the logged text.
 */
namespace Wildmarch.Online;

/// <summary>The result codes of the gift-code service. The client itself produces only 1 and 5.</summary>
public static class GiftCodeResult
{
    /// <summary>
    /// Holds only when the HTTP reply succeeded too: GiftCodeService turns a 0 from a failed reply
    /// into FAIL.
    /// </summary>
    public const int SUCCESS = 0;
    /// <summary>
    /// Also stands for a missing reply and for a body without a code.
    /// </summary>
    public const int FAIL = 1;
    public const int SERVER_ERROR = 2;
    public const int FEATURE_NOT_IMPLEMENTED = 3;
    public const int PLAYER_NOT_FOUND = 4;
    public const int INVALID_INPUT_DATA = 5;
    public const int NOT_ENOUGH_RESOURCES = 6;
    public const int INVALID_API_VERSION = 20;
    public const int INVALID_API_SECRET = 21;
    public const int INVALID_INBOUND_HASH = 22;
    public const int PERMISSION_NOT_GRANTED = 30;
    public const int GAME_NOT_FOUND = 40;
    public const int GAME_NAME_INVALID = 41;
    public const int GROUP_NAME_INVALID = 42;
    public const int GIFT_CODE_NOT_FOUND = 50;
    public const int GIFT_CODE_IS_ALREADY_USED = 51;
    public const int GIFT_CODE_IS_EXPIRED = 52;
    public const int ALREADY_CLAIMED_OTHER_FROM_SAME_GROUP = 53;
    public const int AUTH_TOKEN_INVALID = 60;
    public const int SORT_TAG_INVALID = 70;
    public const int PAGE_INVALID = 71;
    public const int SEARCH_QUERY_INVALID = 72;
    public const int SEARCH_TYPE_INVALID = 73;
    public const int GIFT_CODE_LENGTH_INVALID = 80;
    public const int GIFT_CODE_NUMBER_CREATE_INVALID = 81;
    public const int GIFT_CODE_GEN_TYPE_INVALID = 82;
    public const int GIFT_CODE_NUMBER_USAGE_INVALID = 83;
    public const int GIFT_CODE_PREFIX_INVALID = 84;
    public const int GIFT_CODE_INVALID = 85;

    /// <summary>The name of a result, for the log; the number itself where it has none.</summary>
    public static string NameOf(int result) =>
        typeof(GiftCodeResult)
            .GetFields()
            .FirstOrDefault(field => field.IsLiteral && field.GetRawConstantValue() is int value && value == result)
            ?.Name
        ?? $"{result}";
}
