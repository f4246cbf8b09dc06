using Wildmarch.Screens.Battle;

namespace Wildmarch.Tests.Screens.Battle;

public sealed class HeroStatPanelTests : OnScreenBattle
{
    /// <summary>
    /// The attack on the bar under the battle is the one that the pause lists, whether the battle raised the attack
    /// itself or its share of the whole, and when the pause comes while the bar is still counting up to it: a bar
    /// caught by the pause in mid-count, or deaf to the share, stood a few hundred under the pause's.
    /// </summary>
    [Theory]
    [InlineData(StatType.AttackDamage, StatModifyType.BaseMultiply)]
    [InlineData(StatType.GlobalAttackDamage, StatModifyType.BaseBonus)]
    public void The_bar_s_attack_is_the_pause_s_however_the_battle_raised_it(StatType stat, StatModifyType modify)
    {
        Start();
        var attack = Stage.Find<HeroStatPanel>()!.FindAll<TextValueChangeElement>()[0];
        GameLoop.RunFor(0.2f);

        Hero.Model.AddBuff(new BuffStatItem(stat, 0.25f, 0, modify), StatSourceType.CardBuff, "raise");
        GameLoop.Step();
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.6f);

        Assert.True(Screen.PausePanel.OnShowing);
        var total = Hero.Model.GetTotalStatValue(StatType.AttackDamage);
        Assert.True(total > Hero.Model.GetBaseStatValue(StatType.AttackDamage) * 1.2f);
        Assert.Equal(Math.Round(total).ToLetter(true), attack.Text);
    }

    /// <summary>
    /// The bar and the pause write a stat's fraction alike, above and below the half: a defence of some 558.4 read 558
    /// under the field and 559 in the pause.
    /// </summary>
    [Theory]
    [InlineData(StatType.FixedDamageReduction, 0.4f)]
    [InlineData(StatType.FixedDamageReduction, 0.6f)]
    [InlineData(StatType.AttackDamage, 0.3f)]
    public void The_bar_writes_a_fraction_of_a_stat_as_the_pause_does(StatType stat, float fraction)
    {
        Start();
        var texts = Stage.Find<HeroStatPanel>()!.FindAll<TextValueChangeElement>();
        var shown = texts[stat == StatType.AttackDamage ? 0 : 1];
        var before = Hero.Model.GetTotalStatValue(stat);
        Assert.True(before > 0);
        var target = MathF.Floor(before * 1.25f) + fraction;

        Hero.Model.AddBuff(
            new BuffStatItem(stat, target / before - 1, 0, StatModifyType.BaseMultiply),
            StatSourceType.CardBuff,
            "raise"
        );
        GameLoop.Step();
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.6f);

        Assert.True(Screen.PausePanel.OnShowing);
        var total = Hero.Model.GetTotalStatValue(stat);
        Assert.InRange(total - MathF.Floor(total), fraction - 0.01f, fraction + 0.01f);
        Assert.Equal(CellStat.Describe(stat, total, total), shown.Text);
    }
}
