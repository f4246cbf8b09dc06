namespace Wildmarch.Screens.Pets;

/// <summary>
/// A pet on show: its figure in rays of its rarity between the buttons to the pets beside it, and its rarity and name
/// beneath. The info and training windows both show their pet so.
/// </summary>
public sealed class PetPortrait : Widget
{
    private readonly PetUI _figure = new();

    // The rarity's name on a plate of its colour, white as every rarity badge reads: a rarity's own colour as text
    // read poorly on the violet page, Mythic's pale pink and Epic's pink all but lost on it.
    private readonly Widget _rarity = Stack();
    private readonly Label _name = Kit.Title();
    private readonly Rays _rays;
    private readonly PerfectButton _previous;
    private readonly PerfectButton _next;

    /// <param name="figure">The figure's side.</param>
    /// <param name="rays">The side of the rays behind it.</param>
    /// <param name="step">Runs with -1 for the previous pet and 1 for the next.</param>
    /// <param name="beside">What stands after the name, on its row.</param>
    public PetPortrait(float figure, float rays, Action<int> step, Widget? beside = null)
    {
        _rays = new Rays(rays);
        _previous = Kit.IconButton(Icons.Previous, () => step(-1), Theme.Blue).Named("pet_previous");
        _next = Kit.IconButton(Icons.Next, () => step(1), Theme.Blue).Named("pet_next");
        var caption = Row(_rarity, _name).Gap(20);
        if (beside is not null)
            caption.Add(beside);
        this.With(
            Column(
                    Row(
                            _previous,
                            Stack(_rays.Centered(), _figure.Size(figure, figure).Centered())
                                .Size(figure + 60, figure + 10)
                                .Grow(),
                            _next
                        )
                        .Gap(10),
                    caption
                )
                .Gap(6)
        );
    }

    public void Show(string petId, RarityType rarity)
    {
        _rays.Color = Theme.Of(rarity).Light;
        _figure.Init(petId);
        _rarity.SetChildren(ResourceLook.RarityBadge(rarity).FontSize(Theme.NormalText));
        _name.Text = Tr($"pet_name_{petId}");
    }

    /// <summary>Shows the buttons to the pets beside this one; a button with none there is hidden.</summary>
    public void ShowNeighbours(bool hasPrevious, bool hasNext, bool canStep = true)
    {
        (_previous.Opacity, _previous.Interactable) = (hasPrevious ? 1 : 0, hasPrevious && canStep);
        (_next.Opacity, _next.Interactable) = (hasNext ? 1 : 0, hasNext && canStep);
    }
}
