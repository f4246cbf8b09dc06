/*
 * Runs one late-game hero through a real battle with the whole card table and a buff from each
 * factory key stacked on at once, and passes if the fight reaches 25 kills with finite stats.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle;

public sealed class WholeDeckTests
{
    private const int Chapter = 12;

    /// <summary>Hooks nest, so buffs that are each sound can still loop or throw together.</summary>
    [Fact]
    public void A_late_hero_with_every_card_and_every_passive_buff_fights_without_a_fault()
    {
        using var game = new HeadlessGame().BootLateGame().SkipBattleLessons().StartChapter(Chapter);
        game.FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning);
        var hero = HeadlessGame.Entities.MainHeroModel!;

        BattleCardBuffManager.Instance.HandleCardSelectedFromSave(
            DataManager.Config.GetCardBuffConfig().Items.Select(card => card.DataId)
        );
        // The tiny value of 0.01 keeps the sum of so many buffs small.
        foreach (var key in BuffModelFactory.Keys)
            hero.AddBuff(new BuffStatItem(key, 0.01f, conditionValue: 2), StatSourceType.Glow, "7001");
        game.FightUntil(() => hero.KillCount >= 25, seconds: 180);

        // IsFinite rejects NaN as well as both infinities.
        Assert.All(Fight.Totals(hero.OwnerCharacter).Values, total => Assert.True(float.IsFinite(total)));
    }
}
