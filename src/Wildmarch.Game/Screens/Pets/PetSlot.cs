namespace Wildmarch.Screens.Pets;

/// <summary>
/// A battle slot of the team: the pet in it, a faint "Empty" while it is open and empty, a lock until eggs open it. An
/// empty slot is filled by a pet's Use below, not by a tap on it, so it says what it is and neither swells nor sinks
/// under the pointer. The row has a place more than the team can fill, which no egg level opens: it says so rather than
/// name a level that never comes.
/// </summary>
public sealed class PetSlot : Widget
{
    // Low enough that two whole rows of the pets' cards stand under the team.
    private const float WIDTH = 210;
    private const float HEIGHT = 176;
    private const float FIGURE = 158;

    private readonly PetUI _figure = new();
    private readonly Label _empty = Kit.Text(Tr("pet_slot_empty")).Colored(Theme.Chrome.Light);
    private readonly Widget _lock = Kit.Cover(Icons.Lock);
    private readonly Label _number = ItemFrame.CornerText(Theme.CellSize, Anchor.TopLeft).Margin(8);
    private readonly Label _later = Kit.Text(Tr("coming_soon"), Theme.SmallText).Pin(Anchor.Bottom, 0, 10);
    private readonly PerfectButton _face;
    private string _petId = "";
    private int _slot;
    private bool _isOpen;
    private Action<string>? _onPet;

    public PetSlot()
    {
        _face = Kit.Tappable(
            Stack(_figure.Size(FIGURE, FIGURE), _empty, _lock, _number, _later).Size(WIDTH, HEIGHT),
            OnTap
        );
        this.Size(WIDTH, HEIGHT).With(_face);
        Background = Theme.Well;
    }

    /// <param name="slot">The slot's number, from 1.</param>
    public void Show(int slot, bool isOpen, Action<string> onPet)
    {
        (_slot, _isOpen, _onPet) = (slot, isOpen, onPet);
        Name = $"pet_slot_{slot}";
        var pet = PetTeam.InSlot(slot);
        _petId = pet?.Id ?? "";
        _number.Text = $"{slot}";
        _empty.Active = isOpen && pet is null;
        _face.Reacts = !_empty.Active;
        // Nor does it click: the tap does nothing there.
        _face.ButtonType = _empty.Active ? ButtonType.Unidentified : ButtonType.Other;
        _lock.Active = !isOpen && pet is null;
        _later.Active = _lock.Active && !EverOpens;
        _figure.Active = pet is not null;
        if (pet is not null)
            _figure.Init(pet.Id);
    }

    private void OnTap()
    {
        if (_petId.Length > 0)
            _onPet?.Invoke(_petId);
        else if (!_isOpen && !EverOpens)
            ToastManager.ShowKey("pet_slot_later", Constant.MAX_SLOT_PET);
        else if (!_isOpen)
            ToastManager.ShowKey("pet_card_unlock", UnlockLevel + 1);
    }

    /// <summary>Whether some egg level opens this slot: the team's cap and the table's thresholds both reach it.</summary>
    private bool EverOpens => _slot <= Constant.MAX_SLOT_PET && _slot <= DataManager.Config.GetSlotUnlockInId().Length;

    private int UnlockLevel => DataManager.Config.GetSlotUnlockInId().ElementAtOrDefault(_slot - 1);
}
