namespace Wildmarch.App;

public sealed partial class GameManager
{
    /// <summary>Signs the player in, for a feature that needs an account. Falling back to a guest changes nothing.</summary>
    public void OnClickLoginButton() =>
        NetworkChecker
            .RunCheckConnectionWithCallbackAsync(() => SceneManager.WithDataLoading(SignInAsync).Forget(), DestroyToken)
            .Forget();

    private static async Task SignInAsync()
    {
        ToastManager.ShowKey(LocalizeKeys.PROCESSING_WARNING);
        var result = await LoginService.Instance.Login(AuthMethod.LOGIN_AUTO);
        if (result.ResultCode != LogicCode.SUCCESS)
            ToastManager.ShowKey(LocalizeKeys.LOGIN_GOOGLE_FAILED);
        if (!result.IsAccount)
            return;

        PlayerService.Instance.FillPlayerId(result.PlayerId!, result.AuthMethod);
        await PlayerService.Instance.Save();
        await PlayerService.Instance.SavePower();
        ToastManager.Instance.Show(LocalizationUtils.GetLoginSuccessLocalized(result.AuthMethod));
    }
}
