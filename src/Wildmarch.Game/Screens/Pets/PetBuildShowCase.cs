namespace Wildmarch.Screens.Pets;

/// <summary>The pet being trained, with the pets beside it in the list and a button that lists them all to choose from.</summary>
public sealed class PetBuildShowCase : PetUIStrategy
{
    private readonly PetPortrait _portrait;
    private readonly PetBuildSelectPetPanel _selector = new PetBuildSelectPetPanel().Hidden();

    public PetBuildShowCase()
    {
        _portrait = new PetPortrait(280, 400, StepBy, Kit.NeutralButton("pet_change", ToggleSelector).Small());
        _selector.Chosen = Choose;
        this.With(_portrait);
    }

    /// <summary>The list to choose from, which the window lays over everything else.</summary>
    public Widget Selector => _selector;

    /// <summary>Runs once another pet is chosen.</summary>
    public Action? Changed { get; set; }

    public override void UpdateUI() { }

    protected override void Init()
    {
        _portrait.Show(PetId, Rarity);
        _selector.Spawn(PetId);
        _portrait.ShowNeighbours(!_selector.IsShowingFirstItem, !_selector.IsShowingLastItem);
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
