/*
 * Publishes a chest message while the hero is dead and checks that its offer waits. With a revive
 * the offer comes after ReviveHeroCompleted; without one the battle ends in GameLose and no offer
 * is made. The hero must die before the message is sent, or the offer would open at once.
 */
using static Wildmarch.Tests.Battle.Flow.StagedBattle;

namespace Wildmarch.Tests.Battle.Flow;

/// <summary>A level reached while the hero lies dead is offered once the hero stands, not over the body.</summary>
public sealed class LevelUpWhileDownTests
{
    [Fact]
    public void Level_reached_while_the_hero_lies_dead_is_offered_after_the_revive()
    {
        using var battle = new StagedBattle([Wave()]);
        battle.GiveRevive(0.5f);

        battle.Hero.GetDeath();
        Assert.True(battle.Hero.IsDead);
        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        var revivedFirst = false;
        GameLoop.RunUntil(
            () =>
            {
                // Offers are looked at before events, so revivedFirst becomes true only if some
                // check saw the revive finished with no offer made yet.
                if (battle.Screen.OffersMade > 0)
                    return true;
                revivedFirst |= battle.Events.Contains(GameStateEventType.ReviveHeroCompleted);
                return false;
            },
            8
        );

        Assert.True(revivedFirst);
        Assert.False(battle.Hero.IsDead);
        Assert.Equal((1, 2), (battle.Screen.OffersMade, battle.Resources.BattleLevel));
    }

    [Fact]
    public void Level_reached_by_a_hero_who_stays_dead_is_never_offered()
    {
        using var battle = new StagedBattle([Wave()]);

        battle.Hero.GetDeath();
        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        GameLoop.RunFor(6);

        Assert.Equal([GameStateEventType.GameLose], battle.Endings);
        Assert.Equal(0, battle.Screen.OffersMade);
    }
}
