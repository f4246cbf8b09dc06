/*
 * Shows the portrait chosen in the local data, read again whenever the panel is enabled; a choice
 * changed while it is on show needs a call to UpdateContent.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The player's chosen portrait in its frame.</summary>
public sealed class PlayerAvatarPanel : Widget
{
    /// <summary>
    /// A share of the panel's size: 140 gives a padding of 9.8.
    /// </summary>
    private const float INSET = 0.07f;

    private readonly Image _playerAvatar = new();

    public PlayerAvatarPanel(float size = 140) =>
        this.Size(size).Padding(size * INSET).Background(Theme.Blue.Framed).With(_playerAvatar);

    public void UpdateContent() =>
        _playerAvatar.Sprite = SpriteAssetsLoader.GetPlayerIcon(DataManager.Local.CurrentIcon);

    protected override void OnEnabled() => UpdateContent();
}
