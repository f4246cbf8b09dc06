namespace Wildmarch.Online;

/// <summary>The sign-in that a player asks for, which binds the saves to the account.</summary>
public static class AccountSignIn
{
    /// <summary>What a sign-in button does once the connection is confirmed.</summary>
    public static async Task SignInWithToastsAsync()
    {
        ToastManager.ShowKey("processing_warning");
        var result = await SignInAndRecordAsync();
        if (result.ResultCode != LogicCode.SUCCESS)
            ToastManager.ShowKey("login_google_failed");
        else if (result.IsAccount)
            ToastManager.Instance.Show(LocalizationUtils.GetLoginSuccessLocalized(result.AuthMethod));
    }

    /// <summary>
    /// Signs in by the automatic method. Only an account is recorded, and takes the gifts that it is owed; a guest
    /// fall-back changes nothing.
    /// </summary>
    public static async Task<LoginOutbound> SignInAndRecordAsync()
    {
        var result = await LoginService.Instance.Login(new LoginInbound(AuthMethod.LOGIN_AUTO));
        if (result.IsAccount)
        {
            var players = PlayerService.Instance;
            players.FillPlayerId(result.PlayerId!, result.AuthMethod);
            await players.Save(false, false);
            await players.SavePower(false, false);
            await GiftCodeManager.Instance.CollectOwedAsync();
        }
        return result;
    }
}
