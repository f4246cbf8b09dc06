namespace Wildmarch.Definitions;

/// <summary>The ways of signing in, as the player's authentication record stores them.</summary>
public static class AuthMethod
{
    public const int NOT_LOGIN = -2;
    public const int LOGIN_AUTO = -1;
    public const int LOGIN_GUEST = 0;
    public const int LOGIN_GOOGLE = 10;
    public const int BINDING_GOOGLE = 11;
    public const int LOGIN_GOOGLE_PLAY_GAME = 12;
    public const int BINDING_GOOGLE_PLAY_GAME = 13;
    public const int LOGIN_APPLE = 20;
    public const int BINDING_APPLE = 21;
    public const int LOGIN_FACEBOOK = 30;
    public const int BINDING_FACEBOOK = 31;
}

/// <summary>The states of an account.</summary>
public static class AuthState
{
    public const int ACTIVE = 0;
    public const int BAN = 1;
}
