using Wildmarch.Backend;

namespace Wildmarch.Workbench.Play;

/// <summary>Steps that take the online services away, and check the player's account.</summary>
public static class AccountSteps
{
    /// <summary>Makes these calls fail until the next restart. "None" lets all through again.</summary>
    [Step("fail", BeforeLaunch = true)]
    public static void Fail(HeadlessGame game, ServiceCall calls, ServiceCall except = ServiceCall.None) =>
        game.Services.Failing = calls & ~except;

    /// <summary>Fails unless an error with this text was logged. That error is then no fault.</summary>
    [Step("expect-error")]
    public static void ExpectError(HeadlessGame game, string text)
    {
        if (game.Errors.RemoveAll(error => error.Contains(text)) == 0)
            throw new InvalidOperationException("No such error was logged.");
    }

    /// <summary>Signs the player in to the local account, as the settings' button does.</summary>
    [Step("sign-in")]
    public static void SignIn(HeadlessGame game) => game.SignIn();

    /// <summary>Writes the cloud copy as a purchase does, which leaves the way to load it open.</summary>
    [Step("upload")]
    public static void Upload(HeadlessGame game) => GameLoop.Run(PlayerService.Instance.Save(true));

    [Step("expect-login")]
    public static void ExpectLogin(HeadlessGame game, int authMethod)
    {
        if (PlayerService.Instance.Player.Auth.LoginMethod is var method && method != authMethod)
            throw new InvalidOperationException($"The player's sign-in method is {method}.");
    }
}
