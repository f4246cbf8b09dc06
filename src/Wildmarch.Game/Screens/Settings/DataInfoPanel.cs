namespace Wildmarch.Screens.Settings;

/// <summary>The summary of one copy of the player's data.</summary>
internal sealed class DataInfoPanel : Widget
{
    private const float PICTURE_SIZE = 150;
    private const float LINE_ICON_SIZE = 44;

    private readonly Label _chapter = Kit.Text();
    private readonly Label _gold = Kit.Text();
    private readonly Label _gems = Kit.Text();
    private readonly Label _heroes = Kit.Text();

    public DataInfoPanel(string icon, string titleKey, Palette palette) =>
        Add(
            Kit.Tile(
                palette,
                Kit.Icon(icon, PICTURE_SIZE).Centered(),
                Kit.Text(Tr(titleKey), Theme.LargeText),
                Line(Kit.Icon(Icons.Swords), _chapter),
                Line(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.Gold)), _gold),
                Line(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.Gem)), _gems),
                Line(Kit.Icon(Icons.Helmet), _heroes)
            )
        );

    public void Init(PlayerDiffData summary)
    {
        _chapter.Text = $"{Tr("chapter")} {summary.AccountChapter}";
        _gold.Text = $"{summary.Gold}";
        _gems.Text = $"{summary.Gem}";
        _heroes.Text = $"{summary.HeroesCount} {Tr("owned_heroes")}";
    }

    // Gold and gems are written in full, so the pills leave their numbers all the width they can: sixteen digits
    // still fit at the least text size.
    private static Row Line(Image icon, Label value) =>
        Kit.Pill(icon.Size(LINE_ICON_SIZE), value.Left().Grow()).Gap(8).Padding(12, 4).Stretch();
}
