namespace Wildmarch.App;

/// <summary>Starts a new player after the account was deleted. The services and tables are up already.</summary>
[Template(SceneName.RELOAD_SCENE)]
public sealed class ReloadScene : StartupScene
{
    public ReloadScene()
    {
        Step(() => TimeManager.Instance.StopCountdowns());
        Step(() => Players.Init());
        Step(() => Players.ValidateData());
        Step(SelectLocale);
        // Whoever has just deleted the account is not signed in to it again unasked.
        Step(() => SignInAsync(AuthMethod.LOGIN_GUEST));
        Step(() => TimeManager.Instance.HandlePlayerReplaced());
    }
}
