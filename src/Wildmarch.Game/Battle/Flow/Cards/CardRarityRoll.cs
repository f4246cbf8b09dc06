/*
 * Turns a table of rarity weights into the rarity of the next offer. Next picks between a plain
 * weighted draw and a bonus draw by the count of Commons in a row, then updates that count, so
 * each call affects later ones. Both draws walk the table through FirstReaching.
 */
namespace Wildmarch.Battle.Flow;

/// <summary>Rolls the rarity of each offer. After a run of Common offers the better rarities count double.</summary>
public sealed class CardRarityRoll
{
    private const int COMMONS_BEFORE_BONUS = 5;
    private const int BONUS_FACTOR = 2;

    private int _commonsInARow;

    public DefenseLevelConfigCard[] Weights { get; set; } = [];

    public RarityType Next()
    {
        var rarity =
            Weights.Length == 0 ? RarityType.Common
            : _commonsInARow < COMMONS_BEFORE_BONUS ? NormalRoll()
            : BonusRoll();
        // Five Commons in a row switch on the bonus roll, which stays on until another rarity
        // resets the count.
        _commonsInARow = rarity == RarityType.Common ? _commonsInARow + 1 : 0;
        return rarity;
    }

    private RarityType NormalRoll() =>
        (FirstReaching(Weights, row => row.Rate, Rng.Range(0, Weights.Sum(row => row.Rate))) ?? Weights[0]).Rarity;

    private RarityType BonusRoll()
    {
        // With Common 70, Legend 20 and Mythic 10, Common weighs 70 - 10 = 60 and the others 40
        // and 20, 120 in all; a draw of 75 gives Legend.
        var common = Math.Max(0, LastRate(isCommon: true) - LastRate(isCommon: false));
        var total = common + Weights.Where(row => row.Rarity != RarityType.Common).Sum(row => BONUS_FACTOR * row.Rate);
        var drawn = FirstReaching(
            Weights,
            row => row.Rarity == RarityType.Common ? common : BONUS_FACTOR * row.Rate,
            Rng.Range(0f, total)
        );
        return (drawn ?? Rng.Pick(Weights)).Rarity;
    }

    private int LastRate(bool isCommon) =>
        Array.FindLast(Weights, row => row.Rarity == RarityType.Common == isCommon)?.Rate ?? 0;

    /// <summary>The first item at which the running sum of weights reaches the draw.</summary>
    internal static T? FirstReaching<T>(IEnumerable<T> items, Func<T, float> weight, float draw)
        where T : class
    {
        // Null if the list is empty or rounding leaves the sum below the draw, hence the callers'
        // fallbacks.
        var sum = 0f;
        return items.FirstOrDefault(item => (sum += weight(item)) >= draw);
    }
}
