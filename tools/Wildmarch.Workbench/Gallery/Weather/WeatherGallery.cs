namespace Wildmarch.Workbench.Gallery;

/// <summary>The menu's battle under the weather chosen in the settings, over areas whose sky shows.</summary>
public sealed class WeatherGallery : IGallery
{
    private const float UNDER_WAY = 3f;

    // Chapters done, so that the menu stands in the meadow, the castle and the beach in rain, and in the snowfields and
    // the sky isles in snow.
    private static readonly (WeatherUI Weather, int Chapters)[] Shown =
    [
        (WeatherUI.Rain, 0),
        (WeatherUI.Rain, 4),
        (WeatherUI.Rain, 5),
        (WeatherUI.Snow, 6),
        (WeatherUI.Snow, 8),
    ];

    public IEnumerable<GalleryEntry> Entries =>
        Shown.Select(shown => new GalleryEntry(
            $"menu-battle-{shown.Weather.ToString().ToLowerInvariant()}-area-{shown.Chapters + 1}",
            game =>
            {
                game.Boot();
                DataManager.Local.ForceSetChapterCompletedHighest(shown.Chapters);
                PlayerService.Instance.Player.Tracking.ChapterHighest = shown.Chapters;
                PlayerChoices.SetWeather((int)shown.Weather);
                game.OpenMenu();
            }
        )
        {
            SettleSeconds = UNDER_WAY,
        });
}
