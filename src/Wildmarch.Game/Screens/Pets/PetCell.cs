namespace Wildmarch.Screens.Pets;

/// <summary>An owned pet in the list: portrait, name, level and fragments toward the next level, and a button that puts it into the team or takes it out.</summary>
public sealed class PetCell : Widget
{
    // Painted at the size the hatch's cells paint it, so that a new pet joins the list with no picture to paint.
    private readonly Image _portrait = new Image().Size(170);
    private readonly Label _name = Kit.Text(size: 28);
    private readonly Label _level = ItemFrame.CornerText(Theme.CellSize, Anchor.TopLeft).Margin(6);
    private readonly PetShardBar _fragments = new(40);
    private readonly Image _inTeam = Kit.Icon(Icons.Check, 60).Pin(Anchor.TopRight, -8, 8);
    private readonly RedDot _dot = Kit.RedDot();
    private readonly KitButton _use = Kit.ConfirmButton("pet_use").Small();
    private readonly KitButton _remove = Kit.NeutralButton("pet_remove").Small();
    private readonly Label _hint = Kit.Hint("pet_use_hint");
    private readonly PerfectButton _face;
    private UserPetFragmentData? _pet;
    private Action<UserPetFragmentData>? _onUse;
    private Action<UserPetFragmentData>? _onInfo;
    private double _readyAt;

    public PetCell()
    {
        _face = Kit.Tappable(
            // The name has a band of its own under the picture, clear of the pet's feet however the pet stands.
            Column(_portrait.Centered(), _name.Centered(), _fragments.Width(200).Centered()).Gap(2).Padding(8, 2),
            () => _onInfo?.Invoke(_pet!)
        );
        _use.OnClick(Use);
        _remove.OnClick(Use);
        this.Size(250, 350)
            .With(
                Column(_face, Stack(_use, _remove).Height(90)).Gap(6),
                _level,
                _inTeam,
                _dot,
                _hint.Pin(Anchor.Bottom, 0, 100).Hidden()
            );
    }

    public string PetId => _pet?.Id ?? "";

    public bool InTeam => _pet?.IsSelected == true;

    public void Show(
        UserPetFragmentData pet,
        bool hint,
        Action<UserPetFragmentData> onUse,
        Action<UserPetFragmentData> onInfo
    )
    {
        (_pet, _onUse, _onInfo) = (pet, onUse, onInfo);
        Name = $"pet_{pet.Id}";
        _use.Name = $"pet_use_{pet.Id}";
        _remove.Name = $"pet_remove_{pet.Id}";
        var rarity = pet.GetRarity();
        Background = Theme.Of(rarity).Framed;
        _portrait.Sprite = SpriteAssetsLoader.GetPetIcon(pet.Id);
        _name.Text = Tr($"pet_name_{pet.Id}");
        _level.Text = Tr("cell_level", pet.Level);
        _fragments.Show(pet);
        _inTeam.Active = pet.IsSelected;
        _use.Active = !pet.IsSelected;
        _remove.Active = pet.IsSelected;
        _dot.Active = _fragments.CanUpgrade;
        _hint.Active = hint;
        Active = true;
    }

    public KitButton UseButton => _use;

    /// <summary>
    /// Puts the pet in or takes it out. The list is laid out anew by the change, so the other button of this cell may now
    /// stand under the pointer, for another pet: the second half of a double click on either does nothing.
    /// </summary>
    private void Use()
    {
        if (_pet is null || Time.RealNow < _readyAt)
            return;
        _readyAt = Time.RealNow + Purchases.DOUBLE_CLICK_SECONDS;
        _onUse?.Invoke(_pet);
    }
}
