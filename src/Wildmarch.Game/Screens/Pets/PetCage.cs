namespace Wildmarch.Screens.Pets;

/// <summary>
/// A den of cards, one an owned pet, rarest first. Each card's slot buttons put its pet into that battle slot, trade
/// places with the pet there, or take it out of its own.
/// </summary>
public sealed class PetCage : Widget
{
    private readonly Grid _cards = Grid(3).Gap(14);

    public PetCage()
    {
        this.With(Kit.Panel(Kit.Title(Tr("pet_cage")), Scroll(_cards.Padding(8))).Gap(12).Padding(20));
        this.Listen<PetReInitMessage>(_ => ReInit());
    }

    public IEnumerable<ControlPetCage> Cards => _cards.Children.OfType<ControlPetCage>();

    /// <summary>Builds a card for each pet owned now.</summary>
    public void Init()
    {
        var pets = DataManager.Local.PetFragments.OrderByDescending(pet => pet.GetRarity()).ToList();
        _cards.SetChildren(pets.Select(pet => new ControlPetCage(pet)));
        ReInit();
    }

    /// <summary>Redraws every card in place; a pet owned since has no card until the den is built again.</summary>
    public void ReInit()
    {
        foreach (var card in Cards)
            card.ReInit();
    }
}

/// <summary>One pet of the den: picture, name in its rarity's colour, level, shards toward the next level, and its slot buttons.</summary>
public sealed class ControlPetCage : Widget
{
    private readonly Image _icon = new Image().Size(150);
    private readonly Label _name = Kit.Text(size: 30);
    private readonly Label _level = ItemFrame.CornerText(Theme.CellSize, Anchor.TopLeft).Margin(6);
    private readonly PetShardBar _shards = new(36);
    private readonly Image _equipped = Kit.Icon(Icons.Check, 56).Pin(Anchor.TopRight, -8, 8);
    private readonly KitButton[] _slots;

    public ControlPetCage(UserPetFragmentData pet)
    {
        UserPetData = pet;
        Name = $"pet_cage_{pet.Id}";
        _slots =
        [
            .. Enumerable
                .Range(1, Constant.MAX_SLOT_PET)
                .Select(slot =>
                {
                    var button = Kit.NeutralButton("")
                        .Small()
                        .MinSize(80, 80)
                        .Padding(8, 4, 8, 10)
                        .Named($"pet_cage_{pet.Id}_slot_{slot}");
                    button.Text = $"{slot}";
                    return button.OnPurchase(() => PetTeam.UseSlot(UserPetData, slot));
                }),
        ];
        this.With(
            Column(
                    Stack(_icon.Centered(), _level, _equipped).Height(170),
                    _name.Centered(),
                    _shards.Margin(14, 0),
                    Row(_slots).Gap(6)
                )
                .Gap(6)
                .Padding(12)
        );
    }

    public UserPetFragmentData UserPetData { get; }

    public void ReInit()
    {
        var pet = UserPetData;
        var rarity = pet.GetRarity();
        Background = Theme.Of(rarity).Framed;
        _icon.Sprite = SpriteAssetsLoader.GetPetIcon(pet.Id);
        _name.Text = Tr($"pet_name_{pet.Id}");
        _level.Text = Tr("cell_level", pet.Level);
        _shards.Show(pet);
        _equipped.Active = pet.IsSelected;
        int open = DataManager.Local.LevelUnlockPet();
        for (int i = 0; i < _slots.Length; i++)
        {
            int slot = i + 1;
            _slots[i].Active = slot <= open;
            _slots[i].Palette = pet.IsSelected && pet.SlotIndex == slot ? Theme.Green : Theme.Blue;
        }
    }
}
