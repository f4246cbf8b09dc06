namespace Wildmarch.Workbench.Gallery;

/// <summary>Labelled sheets of a family of things.</summary>
public static class Sheets
{
    private static readonly Color Backdrop = Color.Hex(0x6c63a8);

    /// <summary>As many entries as the items need, named NAME-1, NAME-2 and so on.</summary>
    public static IEnumerable<GalleryEntry> Of<T>(
        string name,
        IEnumerable<T> items,
        Func<T, string> label,
        Func<T, Widget> picture,
        int columns = 6,
        int rows = 9
    ) =>
        items
            .Chunk(columns * rows)
            .Select(
                (page, index) =>
                    new GalleryEntry(
                        $"{name}-{index + 1}",
                        _ => Show(Grid(columns, page.Select(item => Cell(label(item), picture(item), rows))).Gap(8))
                    )
                    {
                        Width = 1080,
                        IsSheet = true,
                    }
            );

    /// <summary>The pictures of a folder of content/art.</summary>
    public static IEnumerable<GalleryEntry> OfAtlas(string atlas, int columns = 6, int rows = 9) =>
        Of(
            $"art-{atlas.Replace('/', '-')}",
            Sprites.List(atlas),
            Path.GetFileName,
            address => new Image(Sprites.Get(address)),
            columns,
            rows
        );

    /// <summary>Shows a widget alone on the stage.</summary>
    public static void Show(Widget content) =>
        Stage.Scene.Add(new CanvasLayer().Background(Backdrop).Padding(16).With(content));

    private static Widget Cell(string label, Widget picture, int rows) =>
        Column(picture.Grow(), new Label(label, new TextStyle(20, Color.White) { MinSize = 8 }))
            .Gap(2)
            .Height((Canvas.Height - 32) / rows - 8);
}
