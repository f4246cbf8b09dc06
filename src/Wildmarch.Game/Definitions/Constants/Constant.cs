namespace Wildmarch.Definitions;

/// <summary>The game's fixed numbers, strings and lists, and the small rules that go with them.</summary>
public static partial class Constant
{
    // Calendar
    public const int TIME_OF_A_DAY_IN_SECONDS = 86400;
    public const int TIME_OF_A_WEEK_IN_SECONDS = 604800;

    // Saving
    public const int TIME_SAVE_DATA = 500;
    public const int TIME_SAVE_POWER_DATA = 5000;
    public const int TIME_FORCE_SAVE_POWER_DATA = 60;
    public const float POWER_PERCENT_FORCE_SAVE_POWER_DATA = 0.05f;
    public const int SAVE_DELAY_IN_MILLISECOND = 3000;
    public const string HAS_LOAD_SERVER_DATA = "has_load_server_data";
    public const string DATA_SAVED_FOLDER = "/Save/";
    public const string DATA_SAVE_PATH = "/Save/Data.dat";

    // Text and bit values
    public const string CONDITION_IDS_SEQUENCE_CHARACTER_SPLITER = "/";
    public const int BITS_PER_LONG = 64;

    public const float FIXED_DELTA_TIME = 0.02f;

    /// <summary>The epoch of day and week numbers. Despite its name it is the 5th, so that weeks begin on a Monday.</summary>
    public static readonly DateTime JAN1St1970 = new(1970, 1, 5, 0, 0, 0, DateTimeKind.Utc);
}
