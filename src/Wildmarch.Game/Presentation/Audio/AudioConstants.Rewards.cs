/*
 * Grades a reward and plays the matching sound key through AudioController. The public methods
 * decide whether there is anything to judge, staying silent if not, and the SoundOf overloads turn
 * a stat or slot machine reward into a key.
 */
namespace Wildmarch.Presentation;

public static partial class AudioConstants
{
    // A buff above these is a jackpot.
    private const float GREAT_PERCENT_BUFF = 0.2f;
    private const float GREAT_FLAT_BUFF = 100;

    /// <summary>Sounds an outcome: by the buff's stat if it has one, and otherwise by the card's rarity.</summary>
    public static void PlaySoundResult(
        BuffTargetItem? buffTargetItem,
        RarityType? cardRarity,
        CancellationToken cancellationToken = default
    )
    {
        // A stat of type None counts as no stat and falls through to the rarity, where the
        // comparison relies on the enum's order.
        if (buffTargetItem?.BuffStatItem is { StatType: not StatType.None } stat)
            AudioController.Play(SoundOf(stat), cancellationToken);
        else if (cardRarity is { } rarity)
            AudioController.Play(rarity >= RarityType.Mythic ? GACHA_PREMIUM_X10 : GOOD_REWARD, cancellationToken);
    }

    public static void PlaySoundResultSlotMachineEvent(
        SlotMachineEventRewardConfigItem? slotMachineReward,
        CancellationToken cancellationToken = default
    )
    {
        if (slotMachineReward is not null)
            AudioController.Play(SoundOf(slotMachineReward), cancellationToken);
    }

    private static string SoundOf(BuffStatItem stat)
    {
        // Either type can mark the value as a percentage. The limits are exclusive: a flat 100 is
        // still GOOD_REWARD, while a percentage of 0.25 gets GACHA_PREMIUM_X10.
        var isPercent = stat.StatType.IsPercentValue() || stat.StatModifyType.IsPercentValue();
        return stat.StatValue <= 0 ? BAD_REWARD
            : stat.StatValue > (isPercent ? GREAT_PERCENT_BUFF : GREAT_FLAT_BUFF) ? GACHA_PREMIUM_X10
            : GOOD_REWARD;
    }

    /// <summary>
    /// The best-limit flag is tested first, so it wins when both flags are set.
    /// </summary>
    private static string SoundOf(SlotMachineEventRewardConfigItem reward) =>
        reward.IsBestLimitReward ? GACHA_PREMIUM_X10
        : reward.IsLimitReward ? PERFECT_REWARD
        : GOOD_REWARD;
}
