/*
 * Numbers the campaign's stage kinds explicitly, with None at 0 as the value of an unset field;
 * new kinds should take unused numbers.
 */
namespace Wildmarch.Definitions;

/// <summary>The kind of a campaign stage.</summary>
public enum StageType
{
    None = 0,
    Battle = 1,
    BattleFallBall = 2,
    FallBallMiniGame = 3,
    LuckyWheel = 4,
    DigTreasure = 5,
    LuckyCircle = 6,
    RestationHeal = 7,
    StatRandom = 8,
    LuckyTreasure = 9,
    LuckyBattlePoint = 10,
    CardMerchant = 11,
    BetCoin = 12,
    DevilContract = 13,
    BattleBoss = 14,
    Jackpot = 15,
}
