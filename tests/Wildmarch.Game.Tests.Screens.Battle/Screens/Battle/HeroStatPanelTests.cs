using Wildmarch.Screens.Battle;
using Wildmarch.Workbench;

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

    /// <summary>
    /// A raise that runs out on its own clock, while the hero stands and does nothing that would redraw the bar, takes
    /// its green figure off the bar with it: the bar kept a one-second raise's attack after the raise had ended, some
    /// two thousand above the pause's.
    /// </summary>
    [Theory]
    [InlineData(StatType.AttackDamageIncreaseWhenAttacked, 1f, 1.5f)]
    [InlineData(StatType.AttackDamageIncreaseWhenMultiAttack, 2f, 5.5f)]
    public void A_raise_that_runs_out_on_its_clock_leaves_the_bar_at_the_hero_s_own_attack(
        StatType raise,
        float condition,
        float outlasted
    )
    {
        Start();
        // Held where it stands, so that no blow of its own redraws the bar.
        Hero.GetAffected(HeadlessGame.Entities.EnemyEntities[0], [new StunStatusEffectModel(20)]);
        GameLoop.RunFor(0.6f);
        var attack = Stage.Find<HeroStatPanel>()!.FindAll<TextValueChangeElement>()[0];
        var (normal, own) = (attack.Color, Hero.Model.GetBaseStatValue(StatType.AttackDamage));
        Assert.Equal(own, Hero.Model.GetTotalStatValue(StatType.AttackDamage));
        Hero.Model.AddBuff(new BuffStatItem(raise, own * 0.25f, condition), StatSourceType.Hero, Hero.Model.EntityId);

        Hero.OnAttacked(DamageSource.FromAttack);
        Hero.OnMultiAttacked();
        GameLoop.RunFor(0.6f);
        Assert.Equal(Math.Round(own * 1.25f).ToLetter(true), attack.Text);
        Assert.NotEqual(normal, attack.Color);

        GameLoop.RunFor(outlasted);
        Assert.Equal(own, Hero.Model.GetTotalStatValue(StatType.AttackDamage));
        Assert.Equal(Math.Round(own).ToLetter(true), attack.Text);
        Assert.Equal(normal, attack.Color);
    }
}
