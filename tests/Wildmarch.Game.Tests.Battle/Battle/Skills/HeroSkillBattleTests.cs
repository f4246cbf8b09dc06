/*
 * Plays a real campaign battle for each hero and waits until its move, its ultimate and the
 * special skills have fired by themselves. The fighters are made sturdy, the cards that wake the
 * specials are picked, and each fired skill is struck off a set that must end up empty.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>The heroes' skills as the campaign grants and fires them.</summary>
public sealed class HeroSkillBattleTests
{
    private static readonly int[] WakingCards = [165, 201, 301, 9990148, 401, 501, 601, 701];

    [Theory]
    [InlineData("1001", SkillType.UltimateSlash)]
    [InlineData("1002", SkillType.ViActive)]
    [InlineData("1004", SkillType.YasuoActive)]
    [InlineData("1005", SkillType.ExplodeBomb)]
    [InlineData("1006", SkillType.WukongActive)]
    [InlineData("1007", SkillType.HealingMethod)]
    [InlineData("1009", SkillType.WarwickActive)]
    [InlineData("1020", SkillType.ChainningLaser)]
    public void A_hero_fires_its_move_its_ultimate_and_every_special_that_a_card_has_woken(
        string heroId,
        SkillType move
    )
    {
        using var game = new HeadlessGame();
        game.BootLateGame().SkipBattleLessons().WithHero(heroId).StartChapter(40);
        var hero = HeadlessGame.Entities.MainHeroEntity!;
        // Enemies must be on the field first, because the list of fighters below is taken once.
        game.FightUntil(() => !HeadlessGame.Entities.HasNoEnemies);

        // Nobody falls, so that the first wave lasts until everything has fired.
        List<CharacterModel> fighters =
        [
            hero.Model,
            .. HeadlessGame.Entities.EnemyEntities.Select(enemy => enemy.Model),
        ];
        fighters.ForEach(fighter => fighter.AddBuff(new(StatType.HealthPoint, 1e12f), StatSourceType.Perk, "sturdy"));

        foreach (var card in WakingCards)
            BattleCardBuffManager.Instance.HandleCardSelected(card);

        HashSet<SkillType> awaited =
        [
            move,
            hero.SkillStrategies.Single(skill => skill.SkillGroup == SkillGroup.Rage).SkillType,
            .. SkillTypeExtensions.GetSkillSpecials().Except([SkillType.Firecracker]),
        ];
        // Removing a type that has already gone does nothing, so repeated shots are harmless.
        hero.TriggerSkillEvent += type => awaited.Remove(type);
        // The wait also ends by itself after 90 seconds, so that the assertion below can show
        // which skills are missing.
        var end = Time.RealNow + 90;
        game.FightUntil(() =>
        {
            // Health is refilled at each check of the condition, on top of the huge maximum.
            fighters.ForEach(fighter => fighter.SetCurrentHp(fighter.MaxHp));
            return awaited.Count == 0 || Time.RealNow > end;
        });

        Assert.Empty(awaited);
    }
}
