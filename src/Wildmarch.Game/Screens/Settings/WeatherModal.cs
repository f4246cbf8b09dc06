/*
 * Lets one weather be marked and stores it only on confirming. Initialize marks the saved index, a
 * tap moves the mark through Choose, and Confirm saves and announces the result. The position in
 * Weathers ties together a tile, its mark and the saved number, so reordering the names would
 * change what saved choices mean.
 */
namespace Wildmarch.Screens.Settings;

/// <summary>Chooses the weather of the battles.</summary>
[Template(ModalId.WEATHER)]
public sealed class WeatherModal : Modal<ModalData>
{
    private const int COLUMNS = 3;
    private const float PICTURE_SIZE = 140;

    /// <summary>Text and picture names, in the order of the saved index.</summary>
    private static readonly string[] Weathers =
    [
        "weather_auto",
        "weather_sunny",
        "weather_rain",
        "weather_wind",
        "weather_snow",
        "weather_ash",
    ];

    /// <summary>
    /// Made with the fields, before Build runs, because Choice attaches the mark of its own index
    /// to each tile.
    /// </summary>
    private readonly Widget[] _marks = Array.ConvertAll(
        Weathers,
        _ => Kit.Selection().With(Kit.Icon(Icons.Check).Pin(Anchor.TopRight, -Theme.Gap, Theme.Gap))
    );
    private int? _chosen;

    protected override Widget Build() =>
        Kit.Window("weather_title", Grid(COLUMNS, Weathers.Select(Choice)), Kit.PrimaryButton("confirm", Confirm));

    protected override void Initialize(ModalData data) => Choose(DataManager.Local.CurrentCustomWeather);

    private Widget Choice(string weather, int index) =>
        Kit.Tappable(
                Kit.Tile(Theme.Blue, Kit.Icon($"settings/{weather}", PICTURE_SIZE).Centered(), Kit.Text(Tr(weather)))
                    .With(_marks[index]),
                () => Choose(index)
            )
            .Named(weather)
            .Stretch();

    private void Choose(int index)
    {
        // An index outside the list selects nothing: with six names, 6 or -1 gives null, no mark
        // shows, and Confirm does nothing until a tile is tapped.
        _chosen = index >= 0 && index < Weathers.Length ? index : null;
        for (var i = 0; i < _marks.Length; i++)
            _marks[i].Active = i == index;
    }

    private void Confirm()
    {
        if (_chosen is not { } index)
            return;
        // Confirming the weather already saved only closes the window, with no save and no
        // message.
        if (index != DataManager.Local.CurrentCustomWeather)
        {
            PlayerChoices.SetWeather(index);
            Messenger.Publish(new ChangeCustomWeatherMessage());
        }
        Close();
    }
}
