namespace Wildmarch.Online;

/// <summary>The provider ids by which credentials are known to the sign-in service.</summary>
public static class FirebaseAuthConstant
{
    public const string GAMES_AUTH_PROVIDER = "games";
    public const string APPLE_AUTH_PROVIDER = "identity";
    public const int APPLE_NONCE_LENGTH = 32;
}
