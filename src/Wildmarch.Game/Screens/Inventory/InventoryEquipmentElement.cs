namespace Wildmarch.Screens.Inventory;

/// <summary>One reward that a chest offers, by name, with what the chosen count of chests would bring of it.</summary>
public sealed class InventoryEquipmentElement : Widget
{
    private readonly ReturnResourcesObj _cell = new();
    private readonly Widget _chooseObj = Kit.Selection();
    private readonly Label _countText = Kit.Body(size: Theme.SmallText);

    // Faces alone don't tell heroes apart, so each choice is named, on as many lines as its name needs.
    private readonly Label _nameText = Kit.Body(size: Theme.SmallText).Wrapped().Width(NAME_WIDTH);
    private const float NAME_WIDTH = Theme.CellSize + 60;

    public InventoryEquipmentElement(ResourceData reward)
    {
        Reward = reward;
        _cell.Init(reward, Choose);
        _cell.HideResourceText();
        _nameText.Text = ResourceLook.NameOf(reward);
        this.Named($"choice_{reward.ResourceType}_{reward.ResourceId}")
            .With(Column(Stack(_cell, _chooseObj), _nameText, _countText).Gap(4));
    }

    public event Action<InventoryEquipmentElement>? Chosen;

    public ResourceData Reward { get; }

    public void SetCountText(long count) => _countText.Text = $"x{count * Reward.ResourceNumber}";

    /// <summary>A drawn chest lists what it can hold: the cell's own amount says it all.</summary>
    public void HideCountText() => _countText.Active = false;

    public void SetChosen(bool isChosen) => _chooseObj.Active = isChosen;

    private bool Choose()
    {
        Chosen?.Invoke(this);
        return true;
    }
}
