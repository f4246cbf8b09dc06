/*
 * Offers four sheets of widgets as named gallery entries for a viewer to open. An entry holds only
 * a delegate: when it is run, it boots a late game, calls the sheet's builder and adds the result
 * to the stage in a canvas layer of its own. The builders make fresh widgets on each call, which
 * lets the combined sheet call the other three again and show them shrunk. Small helpers at the
 * end supply the sample cells, quest rows and pictures, and the buttons are wired to an action
 * that does nothing.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>Every widget of the engine and every piece of the kit, laid out to be looked at.</summary>
public sealed class KitGallery : IGallery
{
    /// <summary>
    /// Reading this list builds no widgets, since the builders are passed as method groups and wait
    /// for their entry to run. The last entry is a copy of what Sheet returns, with only its width
    /// changed.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            Sheet("kit-window", Window),
            Sheet("kit-controls", Controls),
            Sheet("kit-widgets", Widgets),
            Sheet("kit-all", All) with
            {
                Width = 1620,
            },
        ];

    /// <summary>
    /// Takes the builder and not a finished widget, so that build() runs after the boot. Sprites
    /// and other things a sheet looks up while it is being built are then asked for in a booted
    /// game.
    /// </summary>
    private static GalleryEntry Sheet(string name, Func<Widget> build) =>
        new(
            name,
            game =>
            {
                game.BootLateGame();
                Stage.Scene.Add(new CanvasLayer().With(build()));
            }
        );

    /// <summary>The other sheets at half size, and the common widgets that belong to the kit.</summary>
    private static Widget All() =>
        Stack(
            Quarter(Window(), -1, -1),
            Quarter(Controls(), 1, -1),
            Quarter(Widgets(), -1, 1),
            Quarter(CommonGallery.Counters().Background(Theme.Chrome.Base).Padding(16), 1, 1)
        );

    /// <summary>
    /// Side and level are -1 or 1 and choose the quarter. The sheet is first laid out at the full
    /// canvas size and only then scaled, so its proportions stay those of the full sheet. On a
    /// canvas 1000 wide, side -1 gives -1 * 1000 / 4 = -250, the middle of the left half, where a
    /// sheet now 500 wide just fits.
    /// </summary>
    private static Widget Quarter(Widget sheet, int side, int level) =>
        Stack(sheet)
            .Size(Canvas.Width, Canvas.Height)
            .Scaled(0.5f)
            .At(side * Canvas.Width / 4, level * Canvas.Height / 4);

    /// <summary>
    /// The three quests cover the states a row can have: 3 of 3 gets the claim button, 3 of 5 a
    /// part-filled bar, 0 of 1 an empty one. The cells below come from the enum itself, so a new
    /// rarity appears here without a change.
    /// </summary>
    private static Widget Window() =>
        Stack(
                Kit.Window(
                    "rewards",
                    Quest(RarityType.Epic, "Gem", 20, "Clear 3 stages", 3, 3),
                    Quest(RarityType.Rare, "Gold", 1500, "Open 5 chests", 3, 5),
                    Quest(RarityType.Uncommon, "Energy", 10, "Level up a hero", 0, 1),
                    Kit.Divider("rewards"),
                    Wrap(Enum.GetValues<RarityType>().Select(rarity => Cell(rarity, Icons.Chest, "", 132))).Gap(12),
                    Kit.PrimaryButton("claim", Ignore)
                )
            )
            .Background(Theme.Backdrop);

    private static Widget Controls()
    {
        // Tabs are reached by the order of their names: index 1 is "stage", which gets the dot,
        // and index 2 is "chapter", which is locked. Reordering the names moves these marks to
        // other tabs.
        var tabs = Kit.Tabs(_ => { }, "today", "stage", "chapter");
        tabs[1].Add(new RedDot());
        tabs[2].Lock(null);
        var slider = Kit.Slider(_ => { }).Grow();
        slider.Value = 0.6f;
        // Held in a local because Interactable is set as a statement after the fluent calls; the
        // button then joins the row of small buttons as its disabled example.
        var disabled = Kit.PrimaryButton("claimed", Ignore).Small();
        disabled.Interactable = false;
        return Kit.Page(
                "item",
                Kit.Ribbon("3. Mossy Road"),
                Row(
                    Kit.MenuButton(Icons.Scroll, "rewards", Ignore).With(new RedDot().Offset(-14, 4)),
                    Kit.PrimaryButton("go", Ignore).Large().WithDetail(Kit.Text("<icon=SpriteIconAtlas/Energy> 5")),
                    Kit.IconButton(Icons.Settings, Ignore)
                ),
                Row(
                    Kit.AdButton("free", Ignore).Small(),
                    Kit.NeutralButton("go", Ignore).Small(),
                    Kit.DangerButton("leave", Ignore).Small(),
                    disabled
                ),
                Kit.Sheet(
                    Row(Kit.Switch(true, _ => { }), Kit.Switch(false, _ => { }), slider),
                    Kit.Checkbox(Kit.Body("Skip"), true, _ => { }),
                    Kit.TextField("quantity", 20),
                    Kit.ValueRow("Attack", Kit.Body("1,860 <color=#2c8a3a>+120</color>"))
                ),
                Row(
                    Kit.Tile(Theme.Purple, Kit.Icon(Icons.Gift, 130), new StarRow().Set(3, 5))
                        .With(Kit.Badge("-50%").Pin(Anchor.TopRight, 10, -14)),
                    Kit.Panel(
                            Kit.Bar(Theme.Yellow).Set(12_400, 50_000),
                            Kit.Well(Kit.Pill(Kit.Icon(Icons.Clock, 44), Kit.Text("02:41")))
                        )
                        .Grow(),
                    Cell(RarityType.Legend, Icons.Crown, "", Theme.CellSize)
                        .With(Kit.Cover(Icons.Lock).Visible(true), Kit.Selection().Visible(true))
                ),
                Kit.EmptyState("coming_soon", onPaper: false).Padding(0)
            )
            .WithInfo(Ignore)
            .WithFooter(tabs);
    }

    private static Widget Widgets()
    {
        // The first function makes a cell and the second fills it for an index. Cells are reused
        // while scrolling, so the second must set all that depends on the index, or a cell would
        // keep what it showed before.
        var list = new RecyclingList<Label>(
            () => Kit.Body().Height(90).Background(Theme.Card),
            (cell, index) => cell.Text = $"{index}"
        )
        {
            Columns = 4,
        };
        // In four columns this makes 2,500 rows, far more than fit the page, so the list has to
        // recycle.
        list.SetCount(10_000);
        return Kit.Page(
            "view",
            Wrap(Sprites.List("ui").Select(address => Kit.Icon(address, 96))),
            Row(
                Picture(new() { FillAmount = 0.6f }),
                Picture(new() { FillAmount = 0.6f, FillMethod = FillMethod.FromBottom }),
                Picture(new() { FillAmount = 0.7f, FillMethod = FillMethod.Clockwise }),
                Picture(new() { Grey = true }),
                Picture(new() { Shines = true }),
                Picture(new() { Opacity = 0.5f }),
                Stack(Picture(new()).Scaled(1.6f)).Clip(Box.Round)
            ),
            Row(
                new Image(Icons.Video) { Slices = 20 }.Size(360, 130),
                new WorldView().Size(200).With(new Rays(280), new SpriteVisual(Sprites.Get(Icons.Sprout)))
            ),
            Kit.Sheet(
                    Kit.Paragraph(
                        "Rich text wraps, takes <color=#c9304e>colour</color> and <size=150%>size</size>, <s>strikes out</s> and holds icons: <icon=ui/star>."
                    ),
                    Kit.Body("A line too long for its place shrinks to fit: 999,999,999,999"),
                    list
                )
                .Grow()
        );
    }

    private static void Ignore() { }

    /// <summary>
    /// Callers pass an image with only the property on show set, such as FillAmount or Grey. Sprite
    /// and size are given here, so the pictures in the row differ in that property alone.
    /// </summary>
    private static Image Picture(Image image)
    {
        image.SetSprite(Icons.Chest);
        return image.Size(120);
    }

    private static ItemFrame Cell(RarityType rarity, string icon, string amount, float size)
    {
        var cell = new ItemFrame(rarity, size);
        cell.Icon.SetSprite(icon);
        cell.Amount.Text = amount;
        return cell;
    }

    /// <summary>
    /// The button depends on done being exactly equal to goal: 3 of 3 offers "claim" with a dot, 3
    /// of 5 offers "go". Callers therefore pass a done no greater than goal. The resource is the
    /// bare sprite name, to which the atlas prefix is added here.
    /// </summary>
    private static Widget Quest(RarityType rarity, string resource, int amount, string task, int done, int goal) =>
        Kit.ListRow(
            Cell(rarity, $"SpriteIconAtlas/{resource}", Amounts.Short(amount), Theme.CellSize),
            Column(Kit.Body(task, 40).Left(), Kit.Bar().Set(done, goal)),
            done == goal
                ? Kit.ConfirmButton("claim", Ignore).Small().With(new RedDot())
                : Kit.NeutralButton("go", Ignore).Small()
        );
}
