namespace Wildmarch.Definitions;

/// <summary>Keys of the preference store.</summary>
public static class DataKey
{
    public const string PLAYER_ID = "player_id";
}
