/*
 * Builds the cards of a run from the config tables and the player's progress. HandleDataLoaded
 * empties what the last run left, adds each hero's cards less the locked ones, applies the mastery
 * swaps, and only then copies CardDesk into CardPool. Both hold the same card objects, so a level
 * gained shows in both. CheckReferences then marks which pool cards may be offered.
 */
using System.Globalization;

namespace Wildmarch.Battle.Flow;

// Building the deck. An id that the card table lacks is skipped wherever it stands.
public sealed partial class BattleCardBuffManager
{
    private static LocalDataManager Local => DataManager.Local;
    private static float Discount => GameplayDataManager.Instance.GetBattleTotalStatValue(StatType.CardDiscount);

    /// <summary>Starts a run's cards afresh. The heroes must be on the field.</summary>
    public void HandleDataLoaded()
    {
        CardDesk.Clear();
        CardPool.Clear();
        CardActives.Clear();
        CardSelecedIds.Clear();
        _fillers.Clear();
        _rarity = new CardRarityRoll();

        foreach (var hero in _entitiesManager.HeroEntities)
            AddCardsOfHero(hero.Model.EntityId);
        SwapCardsByMastery();
        CardPool.AddRange(CardDesk.Values);
        CheckReferences();
        // Must follow the new CardRarityRoll above, since it sets the weights on that object.
        UpdateRollConfig(1);
    }

    private static CardBuffModel? NewCard(int id, float discount) =>
        Config.GetCardBuffConfig().GetCardById(id) is { } row ? new CardBuffModel(row, 0, discount) : null;

    private static CardBuffReferenceConfigItem? References(CardBuffModel card) =>
        Config.GetCardBuffReferenceConfig().GetCardRefById(card.IdCard);

    /// <summary>
    /// Chosen by chapters completed: none gives the first chapter's locks, 4 the fifth's, and 5 or
    /// more locks nothing.
    /// </summary>
    private static int[] ChapterLocks() =>
        Local.GetCompletedChaptersCount() switch
        {
            < 1 => Lists.CardLocksChapter1,
            1 => Lists.CardLocksChapter2,
            2 => Lists.CardLocksChapter3,
            3 => Lists.CardLocksChapter4,
            4 => Lists.CardLocksChapter5,
            _ => [],
        };

    private void AddCardsOfHero(string heroId)
    {
        AddToDeck(Lists.CardDesks);
        _heroUnlocks.Clear();
        if (Local.GetHeroDataById(heroId) is { } owned)
        {
            foreach (var bonus in Config.Hero(heroId).LevelBonus)
            {
                if (owned.Level < bonus.LevelUnlock || bonus.CardUnlock <= 0)
                    continue;
                AddToDeck([bonus.CardUnlock]);
                // The id is repeated once per granted level: a CardUnlockLevel of 3 makes
                // HandleCardSelectedFromStat take the card three times. Math.Max is needed because
                // Enumerable.Repeat throws on a negative count.
                _heroUnlocks.AddRange(Enumerable.Repeat(bonus.CardUnlock, Math.Max(0, bonus.CardUnlockLevel)));
            }
        }

        // Runs after the level bonuses, so a lock also removes a card that the hero's level
        // unlocked. Its id stays in _heroUnlocks, but taking it then finds no card and does
        // nothing.
        RemoveFromDeck(ChapterLocks());
        if (DataManager.Transitioned.BattleData?.BattleType == BattleType.DungeonDive)
            RemoveFromDeck(Lists.CardDungeonDiveLocks);
        _fillers.AddRange(Lists.CardLoops.Select(id => NewCard(id, Discount)).OfType<CardBuffModel>());
    }

    /// <summary>
    /// Runs once all heroes are in, as adding another hero's cards afterwards could bring a removed
    /// card back. A node whose row removes nothing is skipped, replacements included.
    /// </summary>
    private void SwapCardsByMastery()
    {
        foreach (var node in Local.MasteryNodes.Where(node => node.Level >= 1))
        {
            if (Config.GetMasteryConfigItem(node.NodeId) is not { CardRemoves.Length: > 0 } row)
                continue;
            RemoveFromDeck(row.CardRemoves);
            AddToDeck(row.CardReplaces);
        }
    }

    /// <summary>
    /// The first card under an id stays; heroes sharing a card do not duplicate it.
    /// </summary>
    private void AddToDeck(int[] ids)
    {
        foreach (var card in ids.Select(id => NewCard(id, Discount)).OfType<CardBuffModel>())
            CardDesk.TryAdd(card.IdCard, card);
    }

    private void RemoveFromDeck(int[] ids) => Array.ForEach(ids, id => CardDesk.Remove(id));

    private void CheckReferences()
    {
        // Worn pieces grouped by equipment id, keeping the highest rarity where two share one.
        var worn = Local
            .SlotsEquipmentData.Select(slot => Local.GetEquipmentDataByUId(slot.UId))
            .OfType<EquipmentData>()
            .GroupBy(piece => piece.EquipmentId, piece => piece.EquipmentRarity)
            .ToDictionary(same => same.Key, same => same.Max());
        var pets = Local
            .GetPetSelectedIds(sortWithSlotIndex: false)
            .Select(id => int.Parse(id, CultureInfo.InvariantCulture))
            .ToList();
        foreach (var card in CardPool)
            card.IsRefActive = CardBuffUltis.CheckCardBuffRefActive(References(card), worn, pets, ActiveIds);
    }
}
