/*
 * Shows one chest type with the amount the player holds. The picture is set once in the
 * constructor, but the count, dot, colour and height change only in Refresh, so the owner has to
 * call it whenever the amount or the selection changes.
 */
namespace Wildmarch.Screens.Chests;

/// <summary>One kind of chest on the shelf, with the number held. The selected one is raised.</summary>
public sealed class ChestButton : PerfectButton
{
    private const float HEIGHT_BONUS = 22;

    private readonly Label _count = Kit.Text();
    private readonly RedDot _dot = Kit.RedDot();

    public ChestButton(ResourceType chestType)
    {
        ChestType = chestType;
        var picture = Kit.Icon(ChestSkin.Of(chestType).Closed, 140);
        this.Named(chestType.ToString().ToSnakeCase())
            .Size(186, 214)
            .With(Column(picture, _count).Gap(-4).Padding(10), _dot);
    }

    public ResourceType ChestType { get; }

    public void Refresh(bool isSelected)
    {
        long held = DataManager.Local.GetResource(ChestType);
        (_count.Text, _dot.Active) = ($"x{Amounts.Short(held)}", held > 0);
        Background = (isSelected ? Theme.Yellow : Theme.Chrome).Framed;
        // Set outright and not added to the old position, so repeated refreshes do not lift it
        // further.
        Position = new(0, isSelected ? -HEIGHT_BONUS : 0);
    }
}
