namespace Wildmarch.Definitions;

/// <summary>Header and field names of the game's web service requests.</summary>
public static class APITag
{
    public const string CONTENT_TYPE_TAG = "Content-Type";
    public const string RESULT_CODE_TAG = "code";
    public const string DATA_TAG = "data";
    public const string API_VERSION_TAG = "api_version";
    public const string API_PUBLIC_KEY_TAG = "api_public_key";
    public const string CREATED_TIME_TAG = "created_time";
    public const string HASH_TAG = "hash";
}
