/*
 * Shows the player's portrait, name and id, and opens the windows that change the first two. Build
 * lays out the controls, and Refresh fills them from the local data, both when the window is
 * initialized and after an edit window closes.
 */
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Screens.Profile;

/// <summary>The player's portrait, name and id.</summary>
[Template(ModalId.PROFILE)]
public sealed class ProfileModal : Modal<ModalData>
{
    private readonly PlayerAvatarPanel _playerIcon = new(260);
    private readonly Label _playerName = Kit.Body(size: Theme.LargeText).Left();
    private readonly Label _uIDText = Kit.Body(size: 30).Left();

    protected override Widget Build() =>
        Kit.Window(
            "profile_title",
            _playerIcon,
            Kit.NeutralButton("profile_change_icon", () => Edit(ModalId.SELECT_ICON)).Small(),
            Field(
                "profile_name",
                _playerName,
                Kit.NeutralButton("profile_rename", () => Edit(ModalId.SET_PLAYER_NAME))
            ),
            Field("profile_id", _uIDText, Kit.NeutralButton("profile_copy", CopyUIDOnClick)),
            Kit.Button("profile_codex", Theme.Purple, () => ToastManager.ShowKey("coming_soon"))
                .WithIcon(Icons.Lock)
                .Small()
                .Grey()
        );

    protected override void Initialize(ModalData data) => Refresh();

    private static Row Field(string key, Label value, KitButton action) =>
        Kit.ListRow(null, Column(Kit.Caption(Tr(key)).Left(), value).Gap(0).Padding(12, 0), action.Small());

    private void Refresh()
    {
        _playerIcon.UpdateContent();
        _playerName.Text = DataManager.Local.CurrentName;
        _uIDText.Text = DataManager.Local.CurrentPlayerId;
    }

    /// <summary>
    /// Refresh travels as the opened window's close callback, so a new name or portrait appears
    /// here without a subscription to ProfileChanged.
    /// </summary>
    private void Edit(string window) => ScreenNavigator.Open(window, new ModalData(Refresh));

    private void CopyUIDOnClick()
    {
        // The label is the source of the copy, so the clipboard gets the id exactly as Refresh
        // last showed it.
        Input.Clipboard.Text = _uIDText.Text;
        ToastManager.ShowKey("copied");
    }
}
