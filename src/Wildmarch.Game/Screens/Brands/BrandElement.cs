namespace Wildmarch.Screens.Brands;

/// <summary>A brand of the collection, owned or not: its cell, name and step, darkened while locked, with a red dot when its next step can be paid.</summary>
public sealed class BrandElement : Widget
{
    private readonly CellBrand _cell = new(170) { ShowFrame = true };
    private readonly Label _name = Kit.Text(size: 28);
    private readonly RedDot _dot = Kit.RedDot();
    private IUserBrandData? _brand;
    private Action? _onReload;

    public BrandElement()
    {
        var face = Kit.Tappable(Column(_cell, _name).Gap(4).Padding(10, 12), OnTap);
        this.Size(232, 250).With(face, _dot);
    }

    public void Show(IUserBrandData brand, Action onReload)
    {
        (_brand, _onReload) = (brand, onReload);
        Name = $"brand_{brand.Id}";
        _cell.LoadBrand(brand);
        _name.Text = Tr($"brand_{brand.Id}");
        Background = Theme.Of(brand.IsActived ? brand.Rarity : RarityType.Common).Framed;
        _cell.Grey = !brand.IsActived;
        _dot.Active = brand.IsActived ? BrandLevelling.CanLevelUp(brand) : BrandLevelling.CanUnlock(brand);
        Active = true;
    }

    private void OnTap()
    {
        if (_brand is not null)
            BrandInfoModal.ShowInfo(_brand.BrandType, _brand.Id, _onReload);
    }
}
