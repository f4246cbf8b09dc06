namespace Wildmarch.Online;

/// <summary>A request to sign in with one <see cref="AuthMethod"/>.</summary>
public readonly record struct LoginInbound(int AuthMethod);

/// <summary>The outcome of a sign-in and the method that produced it. Id and name are set on success only.</summary>
public readonly record struct LoginOutbound(int ResultCode, string? PlayerId, string? PlayerName, int AuthMethod)
{
    /// <summary>Whether the player is signed in with the default method, and so not as a guest.</summary>
    public bool IsAccount => ResultCode == LogicCode.SUCCESS && AuthMethod == LoginService.GetDefaultAuthMethod();
}

/// <summary>The one entry for signing in. It keeps nothing: callers decide what to record.</summary>
public sealed class LoginService : Singleton<LoginService>
{
    public static int GetDefaultAuthMethod() => AuthMethod.LOGIN_GOOGLE_PLAY_GAME;

    /// <summary>The automatic method tries the default one, then a guest. No other method falls back.</summary>
    public async Task<LoginOutbound> Login(LoginInbound inbound)
    {
        if (inbound.AuthMethod != AuthMethod.LOGIN_AUTO)
            return await LoginWith(inbound.AuthMethod);

        var result = await LoginWith(GetDefaultAuthMethod());
        if (result.ResultCode == LogicCode.SUCCESS)
            return result;

        result = await LoginWith(AuthMethod.LOGIN_GUEST);
        Log.Info($"[LOGIN] Login authMethod: {GetDefaultAuthMethod()}, result: {result.ResultCode}");
        return result;
    }

    /// <summary>Signs in with exactly this method. The automatic one is not a method here, and falls back to nothing.</summary>
    public Task<LoginOutbound> Login(int authMethod) => LoginWith(authMethod);

    private static async Task<LoginOutbound> LoginWith(int authMethod)
    {
        var gateway = FirebaseManager.Instance;
        var result = authMethod switch
        {
            AuthMethod.LOGIN_GUEST => await gateway.LoginGuest(),
            AuthMethod.LOGIN_GOOGLE_PLAY_GAME or AuthMethod.BINDING_GOOGLE_PLAY_GAME =>
                await gateway.LoginGooglePlayGame(authMethod),
            AuthMethod.LOGIN_APPLE or AuthMethod.BINDING_APPLE => await gateway.LoginApple(authMethod),
            _ => null,
        };
        return result is null
            ? new LoginOutbound(LogicCode.FAILED, null, null, AuthMethod.LOGIN_GUEST)
            : new LoginOutbound(result.ResultCode, result.PlayerId, result.PlayerName, authMethod);
    }
}
