/*
 * Shows the world's props on one sheet and each kind of weather in a picture of its own. Props
 * gives the sheet a label and a maker for each cell, while a weather entry builds its scene
 * straight on the Stage.
 */
namespace Wildmarch.Workbench.Gallery;

public sealed class PropGallery : IGallery
{
    // Props stand on their feet, so they are set on the floor of their cell and not in its middle.
    private const float FLOOR_DEPTH = 3.2f;

    public IEnumerable<GalleryEntry> Entries =>
        [.. WorldSheets.Of("props", Props(), columns: 3), .. Enum.GetValues<WeatherType>().Select(Weather)];

    private static GalleryEntry Weather(WeatherType type) =>
        new(
            $"weather-{type}",
            _ =>
            {
                // Scenery is numbered from one above the weather's value, so the type of value 0
                // gets scenery 1.
                var scenery = Stage.Scene.Add(new Scenery(1 + (int)type));
                var weather = Stage.Scene.Add(new WeatherByMap(type));
                Stage.Scene.Add(new SkyOf(scenery, weather));
                weather.Play();
            }
        )
        {
            SettleSeconds = 3f,
        };

    /// <summary>Turns the sky as a battle's weather does, with no battle round it.</summary>
    private sealed class SkyOf(Scenery scenery, WeatherByMap weather) : Node
    {
        /// <summary>
        /// Copied on every late update and not once, so the sky follows the overcast as it changes
        /// while the weather plays.
        /// </summary>
        protected internal override void OnLateUpdate() => scenery.Overcast = weather.Overcast;
    }

    /// <summary>
    /// Characters are found by their address prefix, so a new "npc_" address in the catalogue joins
    /// the sheet with no change here.
    /// </summary>
    private static IEnumerable<(string, Func<Node>)> Props() =>
        [
            .. Catalogue
                .Addresses.Where(address => address.StartsWith("npc_"))
                .Select(address => (address, Standing(() => Catalogue.Create(address)))),
            ("common chest", () => Chest(1, _ => { })),
            ("legend chest", () => Chest(2, chest => chest.OpenChestLoop())),
            ("mythic chest", () => Chest(3, chest => chest.OpenChestDone())),
            ("barrier", Standing(() => new BarrierEntity())),
            ("warning", Warning),
            ("segmented beam", Beam),
        ];

    /// <summary>
    /// The prop is lowered inside an empty parent node. The sheet gets the parent, so placing that
    /// in a cell leaves the prop's own offset alone.
    /// </summary>
    private static Func<Node> Standing(Func<Node> make) =>
        () =>
        {
            var cell = new Node();
            cell.Add(make()).Position = new(0f, -FLOOR_DEPTH);
            return cell;
        };

    /// <summary>
    /// The chest joins the scene and is shown before act runs, as act moves it on from there to its
    /// looping or opened state.
    /// </summary>
    private static BattleChest Chest(int id, Action<BattleChest> act)
    {
        var chest = Stage.Scene.Add(new BattleChest());
        chest.ShowChest(id, null);
        act(chest);
        return chest;
    }

    private static BoxIndicator Warning()
    {
        var warning = new BoxIndicator();
        warning.Init(6f, 4f, 2f);
        return warning;
    }

    /// <summary>
    /// Each segment is a spark 2 long with its pivot at the middle of one end, so it extends from
    /// its position to one side only. Stretch then sets the beam's length to 5.
    /// </summary>
    private static ScalableVFX Beam()
    {
        var beam = new ScalableVFX(() =>
            new SpriteVisual("effects/spark") { Size = new(2f, 1f), Pivot = new(0f, 0.5f) }
        );
        beam.Stretch(5f, 1f);
        return beam;
    }
}
