namespace Wildmarch.Screens.Equipment;

/// <summary>The faces of the two equipped brand heroes, on the button that leads to them.</summary>
public sealed class BrandButtonGroup : Widget
{
    private readonly Image[] _heroes = [Kit.Icon().Pin(Anchor.Left, 0, 14), Kit.Icon().Pin(Anchor.Right, 0, 14)];

    public BrandButtonGroup()
    {
        this.Fill().With(_heroes);
        this.Listen<BrandHeroSlotMessage>(_ => UpdateHeroUI());
        UpdateHeroUI();
    }

    private void UpdateHeroUI()
    {
        foreach (var (index, icon) in _heroes.Index())
        {
            var hero = DataManager.Local.GetEquippedHeroInSlot(index + 1);
            icon.Visible(hero is not null).Sprite = hero is null ? null : SpriteAssetsLoader.GetBrandIcon($"{hero.Id}");
        }
    }
}
