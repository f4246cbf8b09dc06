/*
 * Checks how stats are grouped and shown, and which resource types are plain balances. The battle
 * list and IsBattleStat are tested side by side, as they must agree.
 */
namespace Wildmarch.Tests.Definitions;

public sealed class StatGroupTests
{
    /// <summary>
    /// As a bonus, 61 seconds is just over a minute and shows 2, while 60 shows 1; as a multiplier
    /// the number is left alone.
    /// </summary>
    [Theory]
    [InlineData(61f, StatModifyType.BaseBonus, 2f)]
    [InlineData(60f, StatModifyType.BaseBonus, 1f)]
    [InlineData(61f, StatModifyType.BaseMultiply, 61f)]
    public void Idle_time_is_shown_in_whole_minutes_rounded_up(float seconds, StatModifyType modify, float shown) =>
        Assert.Equal(shown, seconds.FilterStatValueUI(StatType.BonusAfkTime, modify));

    [Fact]
    public void The_battle_stats_are_the_drop_and_card_stats_and_the_floor_rules()
    {
        var listed = StatTypeExtensions.GetBattleStats();

        // The count and both ends are pinned, so adding or reordering battle stats can fail here.
        Assert.Equal(20, listed.Count);
        Assert.Equal((StatType.Coins, StatType.BonusEnemyExp), (listed[0], listed[^1]));
        Assert.DoesNotContain(StatType.ReviveWithHpOnce, listed);
        Assert.True(StatType.EliteBossBonus.IsBattleStat());
        Assert.False(StatType.ReviveWithHpOnce.IsBattleStat());
        Assert.False(StatType.BuffShieldWhenTakeDamage.IsBattleStat());
    }

    [Fact]
    public void Only_types_without_a_record_of_their_own_are_plain_balances()
    {
        // Even -7, cast to the type, counts as a plain balance.
        Assert.True(((ResourceType)(-7)).IsResourceOnly());
        Assert.True(ResourceType.HeroFragment.IsResourceOnly());
        Assert.False(ResourceType.Tallent.IsResourceOnly());
    }
}
