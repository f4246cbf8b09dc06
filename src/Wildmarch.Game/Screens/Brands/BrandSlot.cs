namespace Wildmarch.Screens.Brands;

/// <summary>
/// A seat for a brand hero or a brand pet: the seated brand, which opens its window; an empty open seat, which
/// waits for a brand seated from its window; or a lock, which names the chapter that opens it.
/// </summary>
public sealed class BrandSlot : Widget
{
    private readonly BrandType _type;
    private readonly HeroUI _banner = new HeroUI().Size(230, 250).Hidden();
    private readonly CellBrand _cell = new(170) { ShowFrame = true };
    private readonly Label _name = Kit.Text(size: Theme.SmallText);
    private readonly Image _empty = Kit.Icon(Icons.Plus, 80);
    private readonly Widget _lock = Kit.Cover(Icons.Lock);
    private readonly Label _unlockAt = Kit.Text(size: Theme.SmallText).Hidden();
    private IUserBrandData? _brand;
    private int _chapter;
    private Action? _onReload;

    public BrandSlot(BrandType type)
    {
        _type = type;
        var isHero = type == BrandType.BrandHero;
        var size = isHero ? new Vector2(300, 330) : new Vector2(200, 250);
        var face = Kit.Tappable(
            Stack(
                    Column(isHero ? _banner : _cell, _name).Gap(2).Centered(),
                    _empty,
                    _lock,
                    _unlockAt.Pin(Anchor.Bottom, 0, 10)
                )
                .Size(size.X, size.Y),
            OnTap
        );
        this.Size(size.X, size.Y).With(face);
        Background = Theme.Well;
    }

    /// <param name="slot">The seat's number, from 1.</param>
    /// <param name="chapter">The completed chapters that open the seat.</param>
    public void Show(int slot, bool isOpen, int chapter, Action onReload)
    {
        (_chapter, _onReload) = (chapter, onReload);
        Name = $"brand_slot_{(_type == BrandType.BrandHero ? "hero" : "pet")}_{slot}";
        _brand =
            _type == BrandType.BrandHero
                ? DataManager.Local.GetEquippedHeroInSlot(slot)
                : DataManager.Local.GetEquippedPetInSlot(slot);
        var seated = _brand is not null;
        _empty.Active = isOpen && !seated;
        _lock.Active = _unlockAt.Active = !isOpen;
        _unlockAt.Text = Tr("brand_slot_chapters", chapter);
        _name.Active = seated;
        if (_brand is null)
        {
            _banner.Active = false;
            _cell.Active = false;
            return;
        }
        _name.Text = Tr($"brand_{_brand.Id}");
        if (_type == BrandType.BrandHero)
        {
            _banner.Active = true;
            _banner.Init($"{_brand.Id}");
            Background = Theme.Of(_brand.Rarity).Framed;
        }
        else
        {
            _cell.LoadBrand(_brand);
            Background = Theme.Well;
        }
    }

    private void OnTap()
    {
        if (_lock.Active)
            ToastManager.ShowKey("unlock_after_clearing", _chapter);
        else if (_brand is not null)
            BrandInfoModal.ShowInfo(_type, _brand.Id, _onReload);
    }
}
