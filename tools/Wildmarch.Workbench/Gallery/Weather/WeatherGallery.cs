namespace Wildmarch.Workbench.Gallery;

/// <summary>The menu's battle under the weather chosen in the settings, over areas whose sky shows.</summary>
public sealed class WeatherGallery : IGallery
{
    private const float UNDER_WAY = 3f;

    // Chapters done, so that the menu stands in the meadow, the castle, the beach, the snowfields and the sky isles.
    private static readonly int[] Open = [0, 4, 5, 6, 8];

    public IEnumerable<GalleryEntry> Entries =>
        from weather in new[] { WeatherUI.Rain, WeatherUI.Snow }
        from chapters in Open
        select new GalleryEntry(
            $"menu-battle-{weather.ToString().ToLowerInvariant()}-area-{chapters + 1}",
            game =>
            {
                game.Boot();
                DataManager.Local.ForceSetChapterCompletedHighest(chapters);
                PlayerService.Instance.Player.Tracking.ChapterHighest = chapters;
                PlayerChoices.SetWeather((int)weather);
                game.OpenMenu();
            }
        )
        {
            SettleSeconds = UNDER_WAY,
        };
}
