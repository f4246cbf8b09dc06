namespace Wildmarch.Screens.Pets;

/// <summary>The pet being trained, with the pets beside it in the list and a button that lists them all to choose from.</summary>
public sealed class PetBuildShowCase : PetUIStrategy
{
    private readonly PetUI _figure = new();
    private readonly Label _rarity = Kit.Text(size: Theme.LargeText);
    private readonly Label _name = Kit.Title();
    private readonly Rays _rays = new(400);
    private readonly PerfectButton _previous;
    private readonly PerfectButton _next;
    private readonly PetBuildSelectPetPanel _selector = new PetBuildSelectPetPanel().Hidden();

    public PetBuildShowCase()
    {
        _previous = Kit.IconButton(Icons.Previous, () => StepBy(-1), Theme.Blue).Named("pet_previous");
        _next = Kit.IconButton(Icons.Next, () => StepBy(1), Theme.Blue).Named("pet_next");
        _selector.Chosen = Choose;
        this.With(
            Column(
                Row(_previous, Stack(_rays.Centered(), _figure.Size(280, 280).Centered()).Size(340, 290).Grow(), _next)
                    .Gap(10),
                Row(_rarity, _name, Kit.NeutralButton("pet_change", ToggleSelector).Small()).Gap(20)
            )
        );
    }

    /// <summary>The list to choose from, which the window lays over everything else.</summary>
    public Widget Selector => _selector;

    /// <summary>Runs once another pet is chosen.</summary>
    public Action? Changed { get; set; }

    public override void UpdateUI() { }

    protected override void Init()
    {
        _rays.Color = Theme.Of(Rarity).Light;
        _figure.Init(PetId);
        _rarity.Text = $"<color={Constant.GetHexColorRarity(Rarity)}>{PetBuildText.RarityName(Rarity)}</color>";
        _name.Text = Tr($"pet_name_{PetId}");
        _selector.Spawn(PetId);
        ShowNeighbours();
    }

    private void ShowNeighbours()
    {
        bool hasPrevious = !_selector.IsShowingFirstItem;
        bool hasNext = !_selector.IsShowingLastItem;
        (_previous.Opacity, _previous.Interactable) = (hasPrevious ? 1 : 0, hasPrevious);
        (_next.Opacity, _next.Interactable) = (hasNext ? 1 : 0, hasNext);
    }

    private void StepBy(int step)
    {
        int at = _selector.CurrentIndex + step;
        if (at >= 0 && at < _selector.Count)
            _selector.HandleSelect(at);
    }

    private void ToggleSelector() => _selector.Active = !_selector.Active;

    private void Choose(string petId)
    {
        PetBuildModal.PetOnShowing = petId;
        Messenger.Publish(new PetInfoMessage(PetInfoMessageType.ChangePetIdOnBuild, []));
        Changed?.Invoke();
    }
}
