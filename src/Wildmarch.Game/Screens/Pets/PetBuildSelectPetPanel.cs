namespace Wildmarch.Screens.Pets;

/// <summary>Every owned pet, team first, with its shards, to choose the one to train. Its place in the list steers the showcase's arrows.</summary>
public sealed class PetBuildSelectPetPanel : Widget
{
    private readonly Grid _items = Grid(5).Gap(10);

    // Wider than a window of words, to hold five pets a row.
    private const float WIDTH = 1020;

    public PetBuildSelectPetPanel()
    {
        var window = Kit.Window("pet_choose", () => Active = false, Scroll(_items.Padding(8)));
        window.Width(WIDTH).CloseButton.Named("pet_choose_close");
        this.Fill().Blocking().Background(Theme.Backdrop).With(window);
    }

    /// <summary>The place, from 0, of the last pet chosen here; 0 until one is.</summary>
    public int CurrentIndex { get; private set; }

    public int Count => Items.Count;

    public bool IsShowingFirstItem => CurrentIndex == 0;

    public bool IsShowingLastItem => CurrentIndex >= Count - 1;

    public Action<string>? Chosen { get; set; }

    private List<PetInfoItem> Items => [.. _items.Children.OfType<PetInfoItem>()];

    public void Spawn(string shownPetId)
    {
        var pets = PetTeam.ListOrder();
        _items.ShowItems(
            pets,
            () => new PetInfoItem(showShards: true),
            (item, pet) =>
            {
                item.Init(pet, chosen => HandleSelect(pets.IndexOf(chosen)), dotOnlyInTeam: true);
                item.UpdateUI(shownPetId, dotOnlyInTeam: true);
            }
        );
    }

    public void HandleSelect(int index)
    {
        if (Items.ElementAtOrDefault(index) is not { } item)
            return;
        CurrentIndex = index;
        foreach (var other in Items)
            other.UpdateUI(item.PetId, dotOnlyInTeam: true);
        Active = false;
        Chosen?.Invoke(item.PetId);
    }
}
