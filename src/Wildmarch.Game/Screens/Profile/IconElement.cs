/*
 * Draws one portrait cell for a hero or pet, with a padlock over a locked one and a check on the
 * worn one, and hands itself to the caller's callback when tapped.
 */
namespace Wildmarch.Screens.Profile;

/// <param name="IconKey">The id of a hero or a pet.</param>
public sealed record IconElementData(string IconKey, RarityType Rarity, bool IsUnlocked);

/// <summary>A portrait to choose from.</summary>
public sealed class IconElement : PerfectButton
{
    private readonly Widget _glowSelected = Kit.Selection();

    /// <summary>
    /// The lock and the check are fixed here from the arguments, so a cell can't follow a later
    /// unlock or change of icon; only the glow changes, through Select.
    /// </summary>
    public IconElement(IconElementData data, bool isEquipped, Action<IconElement> onClick)
    {
        IconData = data;
        var frame = new ItemFrame(data.Rarity);
        frame.Icon.Sprite = SpriteAssetsLoader.GetPlayerIcon(data.IconKey);
        var padlock = Stack(Kit.Icon(Icons.Lock).Pin(Anchor.BottomRight, -6, -6)).Background(Theme.Shadow).Fill();
        var equipped = Kit.Icon(Icons.Check).Pin(Anchor.BottomRight, 4, 4);
        this.Named($"icon_{data.IconKey}")
            .Size(Theme.CellSize)
            .With(frame, padlock.Visible(!data.IsUnlocked), _glowSelected, equipped.Visible(isEquipped))
            .OnClick(() => onClick(this));
    }

    public IconElementData IconData { get; }

    public void Select(bool isSelected) => _glowSelected.Active = isSelected;
}
