namespace Wildmarch.Screens.Common;

/// <summary>Stands before the features that need an account.</summary>
public static class SignInGate
{
    /// <summary>Whether the player is signed in. If not, they are told so and led to where they can.</summary>
    /// <param name="bySettings">Opens the settings, and does not start the sign-in by itself.</param>
    public static bool Passes(bool bySettings = false)
    {
        if (DataManager.Local.IsLogon)
            return true;
        ToastManager.ShowKey("login_required");
        if (bySettings)
            ScreenNavigator.Open(ModalId.SETTING);
        else
            GameManager.Instance.OnClickLoginButton();
        return false;
    }
}
