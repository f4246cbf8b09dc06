/*
 * Checks the battle card manager and its helpers against a small table of cards written in the
 * class itself. The constructor boots a fight with one hero on those tables and loads the manager,
 * so each test starts from an empty set of picks. Tests then ask for offers, pick cards and
 * compare ids, prices and hero totals. The last tests turn to the rarity roll and to the on-screen
 * row of slots, which reports taps through a callback.
 */
using static Wildmarch.Definitions.RarityType;

namespace Wildmarch.Tests.Battle;

public sealed class BattleCardTests : IDisposable
{
    /// <summary>
    /// Each row exists for one rule. Card 1 has two levels, card 3 heals, card 4 refers to card 1,
    /// card 5 is the Legend one, card 6 is locked in chapter 1 and card 9 is the filler in
    /// cardLoops. Card 8 has a row but is in no list, while 77 is in the deck without a row.
    /// Defence level 1 gives only Mythic, a rarity no card here has, so an offer has to fall back.
    /// </summary>
    private static readonly TableLibrary Tables = OwnTables.Over(
        """
        {
          "CardBuffConfig": [
            { "dataId": 1, "levelMax": 2, "prices": [10, 30], "levels": [{ "buffTargets": ["AttackDamage 1"] }, { "buffTargets": ["AttackDamage 10"] }] },
            { "dataId": 2, "prices": [10], "levels": [{ "buffTargets": ["AttackDamage 2"] }] },
            { "dataId": 3, "prices": [10], "levels": [{ "buffTargets": ["Heal 0.1 when 0.5"] }] },
            { "dataId": 4, "prices": [10], "levels": [{ "buffTargets": ["CritChance 0.1"] }] },
            { "dataId": 5, "rarity": "Legend", "prices": [500], "levels": [{ "buffTargets": ["AttackDamageIncreaseWhenDuration 1 when 1"] }] },
            { "dataId": 6, "prices": [10], "levels": [{ "buffTargets": ["Evasion 0.1"] }] },
            { "dataId": 8, "prices": [10], "levels": [{ "buffTargets": ["HealthPoint 100"] }] },
            { "dataId": 9, "prices": [10], "levels": [{ "buffTargets": ["HealthPoint 1"] }] }
          ],
          "CardBuffReferenceConfig": [{ "cardId": 4, "references": [{ "refId": 1 }] }],
          "CardBuffListConfig": [{
            "cardDesks": [1, 2, 3, 4, 5, 6, 77], "cardLoops": [9], "cardGetAlls": [1, 2], "cardLocksChapter1": [6]
          }],
          "DefenseLevelConfig": [{ "level": 1, "cardBuffs": [{ "rarity": "Mythic", "rate": 1 }] }]
        }
        """
    );

    private readonly Fight _fight = new();
    private readonly HeroModel _hero;
    private readonly BattleCardBuffManager _cards;

    /// <summary>
    /// The tables are set before Boot, and the hero and the data manager exist before the card
    /// manager is fetched and told that data is loaded.
    /// </summary>
    public BattleCardTests()
    {
        ConfigDataManager.Instance = new(Tables);
        _fight.Game.Boot();
        _hero = _fight.Hero().Model;
        Stage.Scene.Add(new GameplayDataManager(GameplayDataMode.Battle));
        _cards = BattleCardBuffManager.Instance;
        _cards.HandleDataLoaded();
    }

    public void Dispose() => _fight.Dispose();

    [Fact]
    public void An_offer_falls_back_through_the_rarities_to_fillers_and_holds_only_cards_that_are_allowed()
    {
        // Five are asked for and three come. Card 3 is absent at full health, card 4 while card 1
        // is unpicked, and card 6 is locked.
        Assert.Equal([1, 9, 5], Ids(_cards.GetCardBuffSelection(5)));

        _cards.HandleCardSelected(1);
        _hero.SetCurrentHp(Fight.Health / 2);

        // Picking card 1 lets in card 4, and half health meets the 0.5 condition of card 3. Card
        // 2, which buffs the same stat as card 1, is in neither offer. The ids are sorted because
        // only membership matters here.
        Assert.Equal([1, 3, 4, 5], Ids(_cards.GetCardBuffSelection(4)).Order());
    }

    [Fact]
    public void The_special_offers_keep_to_their_rarity_list_and_budget()
    {
        Assert.Equal([5], Ids(_cards.GetCardBuffSelectionFree(Legend, 1, allowReference: true)));
        // The locked card 6 drops out of the list, yet card 3 is offered although the hero is at
        // full health.
        Assert.Equal([3, 5], Ids(_cards.GetCardSpecialSelection([5, 3, 6], 3, onlyLevel1: true)));
        Assert.Equal([3], Ids(_cards.GetCardSpecialSelection([5, 3], Epic, 2, onlyLevel1: false)));
        Assert.Single(_cards.GetCardBetCoinSelection(points: 400));
        // Card 5 costs 500, so 400 points cannot reach it and exactly 500 can.
        Assert.Equal(5, _cards.GetCardBetCoinSelection(points: 500)[^1].IdCard);
    }

    [Fact]
    public void Each_pick_adds_the_buffs_of_its_level_until_the_card_leaves_the_pool()
    {
        // The third pick finds no level left and changes nothing: attack rises by 1 + 10 = 11 and
        // the id is recorded twice.
        for (var pick = 0; pick < 3; pick++)
            _cards.HandleCardSelected(1);

        Assert.Equal(Fight.Attack + 11, _hero.GetTotalStatValue(StatType.AttackDamage));
        Assert.Equal([1, 1], _cards.CardSelecedIds);
        Assert.Equal(30, Assert.Single(_cards.CardActives).Price);
        // CardDesk is keyed by card id. A new model starts at the first price, and 10 less a
        // quarter is 7.5, which is cut down to 7.
        Assert.Equal(7, new CardBuffModel(_cards.CardDesk[1].Config, discount: 0.25f).Price);
    }

    [Fact]
    public void A_resumed_run_gets_back_every_pick_even_a_filler_or_a_card_from_outside_the_deck()
    {
        // The condition value carries the card id, here 8, which lies outside the deck.
        _hero.AddBuff(new(StatType.CardActive, 2, conditionValue: 8), StatSourceType.Equipment, "");
        _cards.HandleCardSelectedFromStat();
        _cards.HandleCardSelected(_cards.GetCardBuffSelection(4));
        var (saved, totals) = (_cards.CardSelecedIds.ToList(), Fight.Totals(_hero.OwnerCharacter));

        _fight.Entities.RemoveAllHeroes();
        var resumed = _fight.Hero();
        _cards.HandleDataLoaded();
        // The unknown id 77 must be skipped, so that the restored list equals the saved one.
        _cards.HandleCardSelectedFromSave([.. saved, 77]);

        Assert.Equal(saved, _cards.CardSelecedIds);
        Assert.Equal([8, 8, 8, 9], saved.Where(id => id >= 8));
        Assert.Equal(totals, Fight.Totals(resumed));
        Assert.DoesNotContain(9, Ids(_cards.CardPool));
    }

    [Fact]
    public void A_card_shows_the_cooldown_of_the_buff_that_it_feeds()
    {
        // Card 5 is picked twice but has one level, so only one trigger is expected below. Card 2
        // is a plain stat buff and gets no link.
        _cards.HandleCardSelected([_cards.CardDesk[2], _cards.CardDesk[5], _cards.CardDesk[5]]);
        var (link, triggers) = (_cards.CardDesk[5].LinkedControllerUI!, 0);
        link.OnTriggered += () => triggers++;

        GameLoop.RunFor(3.5f);
        Assert.Equal(0.5f, link.ProgressCooldown, 0.02f);
        GameLoop.RunFor(3);

        Assert.Equal((0, 1), (link.ProgressCooldown, triggers));
        Assert.Null(_cards.CardDesk[2].LinkedControllerUI);
    }

    [Fact]
    public void Five_common_offers_in_a_row_raise_the_odds_of_the_next()
    {
        var roll = new CardRarityRoll
        {
            Weights =
            [
                new() { Rarity = Common, Rate = 70 },
                new() { Rarity = Rare, Rate = 20 },
                new() { Rarity = Epic, Rate = 10 },
            ],
        };
        // With weights 70, 20 and 10, a roll of 0.6 lands in the Common share, which ends at 0.7.
        // Only shifted odds can make it Rare, and the seventh result shows that they shift back
        // afterwards.
        _fight.Roll = 0.6f;

        Assert.Equal(
            [Common, Common, Common, Common, Common, Rare, Common],
            Enumerable.Range(0, 7).Select(_ => roll.Next())
        );
    }

    [Theory]
    [InlineData(CardShowEffectType.ScaleDown)]
    [InlineData(CardShowEffectType.FlyUp)]
    public void The_row_comes_in_while_time_stands_still_and_reports_one_tap_for_each_showing(CardShowEffectType effect)
    {
        Slot[] slots = [new(), new()];
        var row = Stage.Scene.Add(new CanvasLayer(0)).Add(new BattleCardSelectList<Slot>(slots));
        List<int> tapped = [];
        // With game time stopped, the slots reach their final scale and place only if the
        // animation does not depend on the time scale.
        Time.Scale = 0;

        // Two slots take the first two of three cards, so the Legend card 5 does not count towards
        // the highest rarity.
        Show(1, 2, 5);
        Assert.Equal((Common, false), (row.HighestRarity, row.CanGetAll));
        // Both slots are tapped but only the first tap is reported. The next showing accepts a tap
        // again.
        Array.ForEach(slots, slot => slot.Tap());
        Show(2);
        slots[0].Tap();
        GameLoop.RunFor(2);

        Assert.Equal([1, 2], tapped);
        Assert.Equal((true, false), (row.CanGetAll, slots[1].Active));
        Assert.Equal((Vector2.One, Vector2.Zero), (slots[0].Scale, slots[0].Position));

        void Show(params int[] ids) =>
            row.ShowCard(
                [.. ids.Select(id => _cards.CardDesk[id])],
                true,
                slot => tapped.Add(slot.Id),
                effect,
                false,
                ""
            );
    }

    private static int[] Ids(List<CardBuffModel> cards) => [.. cards.Select(card => card.IdCard)];

    /// <summary>
    /// Keeps the select callback as Tap, so a test can press the slot without any input events.
    /// </summary>
    private sealed class Slot : Widget, ICardSlot<Slot>
    {
        public int Id { get; private set; }
        public Action Tap { get; private set; } = () => { };

        public void LoadCardFree(CardBuffModel card, Action<Slot> onSelect) =>
            (Id, Tap) = (card.IdCard, () => onSelect(this));

        public void LoadCard(CardBuffModel card, Action<Slot> onSelect, bool canBuyAds) => LoadCardFree(card, onSelect);
    }
}
