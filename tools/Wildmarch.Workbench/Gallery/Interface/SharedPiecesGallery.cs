/*
 * Shows pieces that several windows share, each in a small sample page of its own. An entry boots
 * a late game, then calls its builder and adds the page over a loading picture. The builders put
 * the piece in a telling state, such as a chosen count or partly lit lines, and share one helper
 * for item cells.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>The kit's pieces that several windows share, each shown as its first user will show it.</summary>
public sealed partial class SharedPiecesGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("kit-count-picker", CountPicker),
            Entry("kit-line", Lines),
            Entry("kit-wheel", Wheel),
            Entry("kit-running-light", Board),
            Entry("kit-docked-header", ExtraTrack),
        ];

    /// <summary>
    /// The builder runs only after the boot. The picture is handed over before the page, so that it
    /// lies behind it.
    /// </summary>
    private static GalleryEntry Entry(string name, Func<Widget> build) =>
        new(
            name,
            game =>
            {
                game.BootLateGame();
                Stage.Scene.Add(new CanvasLayer().With(new Image("shell/loading_dusk"), build()));
            }
        );

    /// <summary>As the hero quests will use it: speed-up tickets, spent a few a day, each for some gems.</summary>
    private static Widget CountPicker()
    {
        const string TICKET = "SpriteIconAtlas/HeroQuestSpeedUpTicket";
        var picker = new CountPicker()
            .SetRange(1, 12)
            .SetLimit(8, 10, LimitPeriod.Day)
            .SetPrice("SpriteIconAtlas/Gem", 50, 1250);
        // Set once the range is in place; 3 lies within 1 to 12, clear of both ends.
        picker.Value = 3;
        return Stack(
                Kit.Window(
                    "quantity",
                    Kit.Card(
                            Stack(new Rays(420), Cell(RarityType.Epic, TICKET, "12", 200).Centered()).Height(250),
                            Kit.Body(LocalizationUtils.GetResourcesLocalized(ResourceType.HeroQuestSpeedUpTicket, 0))
                        )
                        .Clip(Theme.Radius),
                    picker,
                    Kit.PrimaryButton("buy", Ignore)
                )
            )
            .Background(Theme.Backdrop);
    }

    /// <summary>As the mastery tree will link its nodes, and the brands beam from one to the next.</summary>
    private static Widget Lines()
    {
        var tree = new Widget().Height(980);
        // Node also adds its cell to the tree, so the nodes are in place before the lines are
        // made. Their order here is what the links' numbers refer to.
        Widget[] nodes =
        [
            Node(tree, 0.5f, 0.08f, RarityType.Rare, Icons.Swords),
            Node(tree, 0.22f, 0.38f, RarityType.Rare, Icons.Heart),
            Node(tree, 0.78f, 0.38f, RarityType.Epic, Icons.Flame),
            Node(tree, 0.22f, 0.7f, RarityType.Common, Icons.Helmet),
            Node(tree, 0.78f, 0.7f, RarityType.Common, Icons.Crown),
            Node(tree, 0.5f, 0.94f, RarityType.Common, Icons.Trophy),
        ];
        (int From, int To, float Lit)[] links = [(0, 1, 1), (0, 2, 1), (1, 3, 1), (2, 4, 0.5f), (3, 5, 0), (4, 5, 0)];
        // Each line is put in at index 0, which pushes it beneath the nodes and the lines before
        // it. Going backwards, (4, 5) goes in first and (0, 1) last, so the lines end up in the
        // order of the list, with the nodes on top.
        foreach (var (from, to, lit) in links.Reverse())
            tree.Add(new Line(nodes[from], nodes[to]) { Lit = lit }).SiblingIndex = 0;
        // Greys the nodes from index 3 on, the Helmet, Crown and Trophy, to stand for those not
        // yet gained.
        foreach (var node in nodes[3..])
            node.Grey = true;

        var beams = new Widget().Height(300);
        // ToArray runs Node once for each position. Left lazy, the query would add new cells to
        // the parent each time it was read.
        var brands = new[] { 0.16f, 0.5f, 0.84f }
            .Select(x => Node(beams, x, 0.5f, RarityType.Legend, Icons.Sparkle))
            .ToArray();
        // Stops above 0 because each beam joins a brand to the one before it: three brands give
        // two beams, 1 to 2 and then 0 to 1, again slipped in under the cells.
        for (var i = brands.Length - 1; i > 0; i--)
            beams
                .Add(
                    new Line(brands[i - 1], brands[i])
                    {
                        Thickness = 22,
                        Palette = Theme.Teal,
                        Outlined = false,
                        Glows = true,
                    }
                )
                .SiblingIndex = 0;
        return Kit.Page("mastery", Kit.Sheet(tree), Kit.Panel(beams));
    }

    /// <summary>
    /// Both anchor corners are the same point, given as fractions of the parent, so the cell is
    /// centred there and not stretched. Returns the cell and not the stack around it, so that lines
    /// end at the cell and greying reaches it.
    /// </summary>
    private static Widget Node(Widget parent, float x, float y, RarityType rarity, string icon)
    {
        var cell = Cell(rarity, icon, "", Theme.CellSize);
        parent.Add(Stack(cell).Anchored(x, y, x, y).Centered());
        return cell;
    }

    private static void Ignore() { }

    private static ItemFrame Cell(RarityType rarity, string icon, string amount, float size)
    {
        var cell = new ItemFrame(rarity, size);
        cell.Icon.SetSprite(icon);
        cell.Amount.Text = amount;
        return cell;
    }
}
