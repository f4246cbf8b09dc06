/*
 * Lists a collectible's stars inside the bubble that the base class opens, places and closes.
 * Describe runs at each opening, so progress is read afresh from the player's data. Every config
 * row becomes one line, worded by BonusOf and drawn by StarLine.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A collectible and the bonus of each of its stars, with those not yet reached locked.</summary>
public sealed class InfoCollectibleBoxController : InfoBox<InfoCollectibleBoxController>
{
    private const int LAST_PLAIN_STAR = 5;

    protected override IEnumerable<Widget?> Describe(InfoBoxData data)
    {
        var id = data.ResourceData!.ResourceId;
        var reached = DataManager.Local.GetCollectibleFragmentData(id) is { IsActived: true } owned ? owned.Star : -1;
        var frame = new ItemFrame(data.Rarity, Theme.SmallCellSize);
        frame.Icon.Sprite = SpriteAssetsLoader.GetCollectibleIcon($"{id}");
        var name = Tr($"collectible_{id}")
            .ToStringColor(
                Theme.OnPaper(
                    Constant.GetColorByHex(Constant.GetHexColorRarity(data.Rarity, RarityColorType.CollectibleName))
                )
            );
        // A row's position, from 0, is its star, so reordering rows changes which text and lock
        // each gets.
        var lines = DataManager
            .Config.Collectible($"{id}")
            .Select((row, star) => StarLine(BonusOf(id, star, row), star, star <= reached));
        return [Row(frame, Kit.Body(name, 42).Wrapped()), Scroll(Column(lines).Gap(8))];
    }

    /// <summary>A star without a text of its own is described by its stats.</summary>
    private static string BonusOf(int id, int star, CollectibleConfigItem row)
    {
        var key = $"collectible_special_star_desc_{id}_{star}";
        // Lazy: evaluated only if the key has no text.
        var stats = row
            .CollectibleBaseStat.Select(item => item.GetBuffStatItem())
            .Select(stat => $"{stat.GetName()} {stat.GetStringValue()}");
        return LocalizationUtils.HasText(key) ? Tr(key) : string.Join(", ", stats);
    }

    private static Row StarLine(string bonus, int star, bool isActive)
    {
        // Locked wins over colour: star 6 turns purple only once reached.
        var icon =
            !isActive ? Icons.StarEmpty
            : star <= LAST_PLAIN_STAR ? Icons.Star
            : Icons.StarPurple;
        return Row(
            Kit.Icon(icon, 60).With(Kit.Text($"{star}", Theme.SmallText).Padding(0, 4, 0, 0)),
            Kit.Paragraph(bonus, Theme.SmallText).Left().Colored(isActive ? Theme.Ink : Theme.FaintInk).Grow(),
            isActive ? null : Kit.Icon(Icons.Lock, 40)
        );
    }
}
