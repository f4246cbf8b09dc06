/*
 * Runs skills, cards and passive buffs together in longer fights, to find what tests of single
 * effects miss. The first test checks one combo skill in a small Fight; the second boots a
 * headless game and loads its hero with everything at once.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle;

public sealed class WholeDeckTests
{
    private const int CHAPTER = 12;

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_combo_ends_with_a_wind_blade_for_a_hero_with_the_stat(float waves, bool fires)
    {
        using var fight = new Fight();
        var hero = fight.Hero(
            default,
            AttackType.MeleeAttack,
            (StatType.MultiAttackChance, 1),
            (StatType.SwordChiDuringMultiAttack, waves)
        );
        // The large health keeps a target standing for the whole run, so the combos don't stop
        // early.
        fight.Enemy((StatType.HealthPoint, 1e6f));
        var fired = false;
        // The skill is added in both rows, so the stat alone decides whether it fires.
        hero.AddSkill(SkillType.SwordChi, 1, SkillGroup.Special)!.OnTriggered += () => fired = true;

        GameLoop.RunFor(3);

        Assert.Equal(fires, fired);
    }

    /// <summary>Hooks nest, so buffs that are each sound can still loop or throw together.</summary>
    [Fact]
    public void A_late_hero_with_every_card_and_every_passive_buff_fights_without_a_fault()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().SkipBattleLessons().StartChapter(CHAPTER);
        game.FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning);
        // Read after the battle has started, since the main hero is taken as present here.
        var hero = HeadlessGame.Entities.MainHeroModel!;

        BattleCardBuffManager.Instance.HandleCardSelectedFromSave(
            DataManager.Config.GetCardBuffConfig().Items.Select(card => card.DataId)
        );
        foreach (var key in BuffModelFactory.Keys)
            hero.AddBuff(new BuffStatItem(key, 0.01f, conditionValue: 2), StatSourceType.Glow, "7001");
        game.FightUntil(() => hero.KillCount >= 25, seconds: 180);

        // Buffs feeding one another could drive a total to infinity or NaN without throwing, so
        // the totals are checked too.
        Assert.All(Fight.Totals(hero.OwnerCharacter).Values, total => Assert.True(float.IsFinite(total)));
    }
}
