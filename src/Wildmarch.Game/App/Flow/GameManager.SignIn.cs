namespace Wildmarch.App;

public sealed partial class GameManager
{
    /// <summary>Signs the player in, for a feature that needs an account. Falling back to a guest changes nothing.</summary>
    public void OnClickLoginButton() =>
        NetworkChecker
            .RunCheckConnectionWithCallbackAsync(
                () => SceneManager.WithDataLoading(AccountSignIn.SignInWithToastsAsync).Forget(),
                DestroyToken
            )
            .Forget();
}
