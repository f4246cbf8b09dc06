/*
 * Follows battle experience from pickup to card offer. AddBattleExp sends a pickup flying, and its
 * worth counts when it lands; a full bar raises the level, opens an offer and stops time until a
 * card is taken. The chest message is the other way to an offer, and tests use it with ByAds to
 * get one at once.
 */
using static Wildmarch.Tests.Battle.Flow.StagedBattle;

namespace Wildmarch.Tests.Battle.Flow;

public sealed class LevelUpTests
{
    /// <summary>
    /// The experience needed to leave the given level, which must have a row in the table.
    /// </summary>
    private static int ExpFor(int level) => DataManager.Config.GetDefenseLevelConfigItem(level)!.ExpNext;

    [Fact]
    public void Experience_for_two_levels_gives_two_offers_one_after_the_other()
    {
        using var battle = new StagedBattle([Wave()]);
        // One point more than two levels cost, so after both offers exactly 1 is left in the bar.
        battle.Resources.AddBattleExp(Vector2.Zero, ExpFor(1) + ExpFor(2) + 1);

        for (var offer = 1; offer <= 2; offer++)
        {
            GameLoop.RunFor(3);
            // Time stands still at each offer, and the second is not made until the first card is
            // taken.
            Assert.Equal((offer, offer + 1, 0f), (battle.Screen.OffersMade, battle.Resources.BattleLevel, Time.Scale));
            battle.Screen.TakeFirstCard();
        }

        Assert.Equal(2, BattleCardBuffManager.Instance.CardSelecedIds.Count);
        Assert.Equal((1f, 1f), (battle.Resources.BattleExp, Time.Scale));
        Assert.Null(battle.Screen.Offer);
    }

    [Fact]
    public void A_pickup_stands_still_while_the_battle_is_paused_and_flies_beneath_the_windows()
    {
        using var battle = new StagedBattle([Wave()]);
        var flights = ResourceVisualDisplayer.Instance;
        battle.Resources.AddBattleExp(Vector2.Zero, 1);
        GameLoop.RunUntil(() => flights.IconsInFlight > 0, 3);
        // Stops the pickup in mid-flight, so that any movement during the pause would show.
        GameLoop.RunFor(0.2f);
        var pickup = flights.FindAll<Image>().Single(icon => icon.ActiveInTree);

        Time.Scale = 0;
        var (position, scale) = (pickup.Position, pickup.Scale);
        GameLoop.RunFor(2);
        Assert.Equal((position, scale, 0f), (pickup.Position, pickup.Scale, battle.Resources.BattleExp));
        Assert.True(pickup.FindInParents<CanvasLayer>()!.Order < CanvasOrder.MODALS);

        Time.Scale = 1;
        GameLoop.RunFor(2);
        Assert.Equal((1f, 0), (battle.Resources.BattleExp, flights.IconsInFlight));
    }

    [Fact]
    public void Chest_needs_a_full_bar_unless_an_advert_fills_it()
    {
        using var battle = new StagedBattle([Wave()]);

        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: false));
        // The bar is empty here, so the chest without an advert is refused.
        Assert.Equal(0, battle.Screen.OffersMade);

        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        battle.Screen.TakeFirstCard();
        // The advert's level leaves nothing over in the bar.
        Assert.Equal((1, 2, 0f), (battle.Screen.OffersMade, battle.Resources.BattleLevel, battle.Resources.BattleExp));
    }

    [Fact]
    public void Kill_earns_its_experience_except_early_in_the_very_last_wave()
    {
        // The second wave is the last and has two enemies. The first kill pays its reward; the
        // second, with one enemy still standing, pays nothing, so the same total is expected both
        // times.
        using var battle = new StagedBattle([Wave(), Wave(0, Opponent(), Opponent())]);
        float reward = battle.Enemies[0].Model.ExpResourcesData!.ResourceNumber;

        for (var kill = 0; kill < 2; kill++)
        {
            battle.Enemies[0].GetDeath();
            GameLoop.RunFor(3);
            Assert.Equal(reward, battle.Resources.BattleExp);
        }
    }

    [Fact]
    public void Offer_open_when_the_battle_ends_is_withdrawn()
    {
        using var battle = new StagedBattle([Wave()]);
        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));

        Announce(GameStateEventType.CheatWin);
        GameLoop.RunFor(1);

        Assert.Null(battle.Screen.Offer);
        Assert.Equal([GameStateEventType.BattleCompleted], battle.Endings);
    }
}
