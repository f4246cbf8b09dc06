namespace Wildmarch.Screens.Pets;

/// <summary>A pet in the list of the info and training windows: its picture in its rarity's frame, its level, marks for the team and for the one shown, and a red dot.</summary>
public sealed class PetInfoItem : Widget
{
    private const float SIZE = 170;

    /// <summary>How tall a pet stands with its shard bar under it.</summary>
    public const float HEIGHT_WITH_SHARDS = SIZE + SHARDS_GAP + SHARDS_HEIGHT;

    private readonly Image _icon = new Image().Size(SIZE - 20);
    private readonly Label _level = ItemFrame.CornerText(SIZE, Anchor.TopLeft).Margin(6);
    private readonly Image _inTeam = Kit.Icon(Icons.Check, 48).Pin(Anchor.BottomRight, -4, -4);
    private readonly Widget _selected = Kit.Selection();
    private readonly RedDot _dot = Kit.RedDot();

    // As tall as a bar's words need, and wider than the pet, so that thousands of shards are written whole.
    private const float SHARDS_WIDTH = SIZE + 6;
    private const float SHARDS_HEIGHT = 42;
    private const float SHARDS_GAP = 4;
    private readonly PetShardBar _shards = new(SHARDS_HEIGHT);
    private Action<UserPetFragmentData>? _onClick;

    public PetInfoItem(bool showShards = false)
    {
        _shards.Active = showShards;
        var face = Kit.Tappable(Stack(_icon.Centered(), _level, _inTeam).Size(SIZE), () => _onClick?.Invoke(Record!));
        this.With(Column(Stack(face, _selected, _dot), _shards.Width(SHARDS_WIDTH).Centered()).Gap(SHARDS_GAP));
    }

    public UserPetFragmentData? Record { get; private set; }

    public string PetId => Record?.Id ?? "";

    public bool OnSelecting => _selected.Active;

    public void Init(UserPetFragmentData pet, Action<UserPetFragmentData> onClick, bool dotOnlyInTeam = false)
    {
        (Record, _onClick) = (pet, onClick);
        Name = $"pet_item_{pet.Id}";
        _icon.Sprite = SpriteAssetsLoader.GetPetIcon(pet.Id);
        ((Widget)_icon.Parent!).Background = Theme.Of(pet.GetRarity()).Framed;
        _shards.Show(pet);
        UpdateUI("", dotOnlyInTeam);
    }

    public void UpdateUI(string shownPetId, bool dotOnlyInTeam = false)
    {
        if (Record is not { } pet)
            return;
        _level.Text = Tr("cell_level", pet.Level);
        _inTeam.Active = pet.IsSelected;
        _selected.Active = shownPetId.Length > 0 && shownPetId == pet.Id;
        _dot.Active = (!dotOnlyInTeam || pet.IsSelected) && PetLevelling.CanUpgrade(pet);
    }
}
