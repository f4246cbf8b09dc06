namespace Wildmarch.Screens.Settings;

/// <summary>The part of the settings that depends on being logged on: sign-in, or the player's id and cloud copy.</summary>
internal sealed class AccountSection : Widget
{
    private readonly Widget _guest;
    private readonly Widget _account;
    private readonly Label _playerId = Kit.Body();
    private readonly KitButton _load;
    private readonly KitButton _giftCode;

    public AccountSection()
    {
        _guest = Add(
            Column(Kit.Paragraph(Tr("settings_sign_in_description")), Kit.PrimaryButton("settings_sign_in", SignIn))
        );
        _account = Add(
            Column(
                Kit.ListRow(
                    null,
                    _playerId.Left(),
                    Kit.IconButton(SettingsIcons.Copy, CopyPlayerId, Theme.Blue).Named("settings_copy")
                ),
                // Two to a row, sharing it: a button that goes leaves its row to the other, and no hole.
                Row(
                    Wide(Kit.ConfirmButton("settings_save", Save).WithIcon(SettingsIcons.Upload)),
                    _load = Wide(Kit.NeutralButton("settings_load", Load).WithIcon(SettingsIcons.Download))
                ),
                Row(
                    _giftCode = Wide(Kit.Button("settings_gift_code", Theme.Purple, OpenGiftCode).WithIcon(Icons.Gift)),
                    Wide(Kit.DangerButton("settings_delete_account", Delete))
                )
            )
        );
        Refresh();
    }

    private static KitButton Wide(KitButton button) => button.Small().Stretch().Grow();

    private static void OpenGiftCode() =>
        ScreenNavigator.Instance.LoadModal(ModalId.GIFT_CODE, playAnimation: false).Forget();

    private void Refresh()
    {
        var local = DataManager.Local;
        _guest.Active = !local.IsLogon;
        _account.Active = local.IsLogon;
        _playerId.Text = Tr("settings_player_id", local.CurrentPlayerId ?? "");
        // Progress set aside or missing at a start may be in the cloud alone, though it was loaded or saved over before.
        _load.Active =
            !local.HasLoadServerData || PlayerService.Instance.IsProgressSetAside || LeftBehindProgress.IsBehind;
        _giftCode.Active = FirebaseManager.Instance.EnableGiftCode();
    }

    private Func<Task> ThenRefresh(Func<Task> action) =>
        async () =>
        {
            await action();
            if (!IsDestroyed)
                Refresh();
        };

    private void SignIn() => AccountActions.RunOnline(ThenRefresh(AccountSignIn.SignInWithToastsAsync), DestroyToken);

    // The save replaces the cloud copy that an earlier save left, which is why it asks in red.
    private void Save() =>
        AccountActions.ConfirmAndRunOnline(
            "warning_save_data",
            ThenRefresh(AccountActions.SaveAsync),
            DestroyToken,
            isDestructive: true
        );

    private void Load() =>
        NetworkChecker
            .RunCheckConnectionWithCallbackAsync(
                () => ScreenNavigator.Open(ModalId.DATA_SELECTOR, new ModalData(Refresh)),
                DestroyToken
            )
            .Forget();

    private void Delete() =>
        AccountActions.ConfirmAndRunOnline(
            "warning_delete_account",
            AccountActions.DeleteAsync,
            DestroyToken,
            isDestructive: true
        );

    private void CopyPlayerId()
    {
        Input.Clipboard.Text = _playerId.Text;
        ToastManager.ShowKey("copied");
    }
}
