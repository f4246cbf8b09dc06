/*
 * Splits labelled items into pages, each a gallery entry that draws a grid of world nodes with
 * their names beneath. The overload for addresses wraps each in a factory and passes it on, so
 * nodes are made only when a page is shown.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>Labelled sheets of things that live in the world, such as effects and projectiles, on the colour of a road.</summary>
public static class WorldSheets
{
    private const float CELL_SIDE = 10f;

    /// <summary>
    /// A page holds columns times the whole rows that fit the canvas's proportions; the cast drops
    /// a partial row, so no cell is cut off.
    /// </summary>
    public static IEnumerable<GalleryEntry> Of(
        string name,
        IEnumerable<(string Label, Func<Node> Make)> items,
        int columns = 4,
        float settleSeconds = 1f
    ) =>
        items
            .Chunk(columns * (int)(columns * Canvas.Height / Canvas.Width))
            .Select(
                (page, index) =>
                    new GalleryEntry($"{name}-{index + 1}", _ => Show(page, columns))
                    {
                        SettleSeconds = settleSeconds,
                        Width = 1080,
                        IsSheet = true,
                    }
            );

    /// <summary>Templates by address.</summary>
    public static IEnumerable<GalleryEntry> Of(
        string name,
        IEnumerable<string> addresses,
        int columns = 4,
        float settleSeconds = 1f
    ) =>
        Of(
            name,
            addresses.Select(address => (address, (Func<Node>)(() => PoolManager.Instance.Get(address)))),
            columns,
            settleSeconds
        );

    private static void Show((string Label, Func<Node> Make)[] page, int columns)
    {
        var camera = Camera.Main;
        camera.Background = Color.Hex(0xd9bf8c);
        // Makes the view columns × CELL_SIDE units wide, 40 for four columns; the cells are placed
        // from its corner, so this comes first.
        camera.HalfHeight = columns * CELL_SIDE * Canvas.Height / Canvas.Width / 2f;
        foreach (var (index, (label, make)) in page.Index())
        {
            // Fills rows from the top left: with four columns, index 5 is centred 15 right and
            // 15.5 down. The label's further 3.8 stays inside the cell.
            var centre =
                new Vector2(camera.View.X, camera.View.MaxY)
                + new Vector2(index % columns + 0.5f, -(index / columns + 0.55f)) * CELL_SIDE;
            Stage.Scene.Add(make()).Position = centre;
            Stage.Scene.Add(
                new TextVisual
                {
                    Text = label,
                    FontSize = 0.6f,
                    Position = centre - new Vector2(0f, 0.38f * CELL_SIDE),
                }
            );
        }
    }
}
