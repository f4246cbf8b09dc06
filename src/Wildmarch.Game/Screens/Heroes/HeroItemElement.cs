namespace Wildmarch.Screens.Heroes;

/// <summary>A hero of the roster's list: it rises when chosen, and offers to send its hero into battle or to unlock it.</summary>
public sealed class HeroItemElement : Widget
{
    public const float WIDTH = 250;
    public const float HEIGHT = 330;

    private const float SELECTED_SCALE = 1.1f;
    private const float MOVE_SECONDS = 0.2f;

    /// <summary>How far a chosen cell rises.</summary>
    private const float POS_Y_SELECTED = -12;

    /// <summary>How far a chosen cell, risen and grown, stands above its row's top.</summary>
    public const float RISE = -POS_Y_SELECTED + HEIGHT * (SELECTED_SCALE - 1) / 2;

    /// <summary>How far a chosen cell, grown, stands out at each side of its place.</summary>
    public const float SPREAD = WIDTH * (SELECTED_SCALE - 1) / 2;

    private readonly KitButton _unlock = Kit.PrimaryButton("cell_hero_unlock").Small();
    private Action<HeroItemElement>? _onClick;
    private Action<HeroItemElement>? _onEquip;
    private Action<HeroItemElement>? _onUnlock;

    public HeroItemElement()
    {
        Cell.OnClick(OnCellTap);
        Cell.EquipButton.OnPurchase(() => _onEquip?.Invoke(this));
        _unlock.OnPurchase(() => _onUnlock?.Invoke(this)).MinSize(190, 90).Pin(Anchor.Bottom, 0, 14).Hidden();
        Cell.Add(_unlock);
        this.Size(WIDTH, HEIGHT).With(Cell);
    }

    public CellHero Cell { get; } = new();

    public string HeroId => Cell.FragmentId;

    public bool IsComingSoon => Cell.HeroFragmentConfig?.IsComingSoon == true;

    public void Load(
        string heroId,
        Action<HeroItemElement> onClick,
        Action<HeroItemElement> onEquip,
        Action<HeroItemElement> onUnlock
    )
    {
        (_onClick, _onEquip, _onUnlock) = (onClick, onEquip, onUnlock);
        Name = $"hero_{heroId}";
        Cell.LoadHero(heroId);
        Cell.Position = Vector2.Zero;
        Active = true;
    }

    public void Reload() => Cell.ReloadHero();

    public void SetSelected(bool isSelected)
    {
        Cell.SetSelected(isSelected);
        _unlock.Active =
            isSelected
            && Cell.HeroFragmentConfig is { IsComingSoon: false } row
            && HeroRoster.OfferFor(row) != HeroUnlockOffer.None;
        Cell.KillTweens();
        Cell.Scale = new(isSelected ? 1 : SELECTED_SCALE);
        Cell.MoveYTo(isSelected ? POS_Y_SELECTED : 0, MOVE_SECONDS).SetEase(Ease.OutQuad);
        Cell.ScaleTo(isSelected ? SELECTED_SCALE : 1, MOVE_SECONDS).SetEase(Ease.OutBack);
    }

    private void OnCellTap()
    {
        if (IsComingSoon)
            ToastManager.ShowKey("coming_soon");
        else
            _onClick?.Invoke(this);
    }
}
