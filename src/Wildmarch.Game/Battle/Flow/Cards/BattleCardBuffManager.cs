using System.Globalization;

namespace Wildmarch.Battle.Flow;

/// <summary>The cards of one battle: its deck, the offers drawn from it, and the cards taken so far.</summary>
public sealed partial class BattleCardBuffManager : MonoSingleton<BattleCardBuffManager>
{
    private readonly List<CardBuffModel> _fillers = [];

    /// <summary>The cards that the hero's level grants at the start, one entry for each of their levels.</summary>
    private readonly List<int> _heroUnlocks = [];

    [Inject]
    private readonly EntitiesManager _entitiesManager = null!;

    /// <summary>Every card of the run, by id.</summary>
    public OrderedDictionary<int, CardBuffModel> CardDesk { get; } = [];

    /// <summary>The cards that can still be offered.</summary>
    public List<CardBuffModel> CardPool { get; } = [];

    /// <summary>The cards taken, each once, in the order in which they were first taken.</summary>
    public List<CardBuffModel> CardActives { get; } = [];

    /// <summary>The id of every pick, repeats included: what a saved run is resumed from.</summary>
    public List<int> CardSelecedIds { get; } = [];

    private static ConfigDataManager Config => DataManager.Config;
    private static CardBuffListConfigItem Lists => Config.GetCardBuffListConfig();
    private IEnumerable<int> ActiveIds => CardActives.Select(card => card.IdCard);

    /// <summary>Takes a card: it rises a level, and the buffs of that level join those it gave before.</summary>
    public void HandleCardSelected(CardBuffModel? card)
    {
        if (card is null)
            return;
        card.LevelUp();
        _entitiesManager.MainHeroEntity?.ShowCardBuffVisual(card);
        var sourceId = card.IdCard.ToString(CultureInfo.InvariantCulture);
        foreach (var buff in card.BuffTargets)
            GameplayDataManager.Instance.BuffStat(buff, StatSourceType.CardBuff, sourceId, 0, card);

        if (card.IsMax)
            CardPool.Remove(card);
        CardSelecedIds.Add(card.IdCard);
        if (CardActives.Contains(card))
            return;
        CardActives.Add(card);
        foreach (var waiting in CardPool.Where(other => !other.IsRefActive))
            waiting.IsRefActive = CardBuffUltis.CheckCardBuffRefByCardActive(References(waiting), ActiveIds);
    }

    public void HandleCardSelected(IReadOnlyList<CardBuffModel>? cards)
    {
        foreach (var card in cards ?? [])
            HandleCardSelected(card);
    }

    public void HandleCardSelected(int dataId) => HandleCardSelected(CardPool.Find(card => card.IdCard == dataId));

    /// <summary>Takes the cards that the heroes' stats and level bonuses grant at the start.</summary>
    public void HandleCardSelectedFromStat()
    {
        foreach (var id in _entitiesManager.HeroEntities.SelectMany(hero => hero.Model.CardActives).ToList())
            HandleCardSelected(Find(id) ?? AddFromOutside(id));
        foreach (var id in _heroUnlocks)
            HandleCardSelected(Find(id));
    }

    /// <summary>Takes the picks of a saved run again, those that came from outside the deck included.</summary>
    public void HandleCardSelectedFromSave(IEnumerable<int>? cardIds)
    {
        foreach (var id in cardIds?.ToList() ?? [])
            HandleCardSelected(Find(id) ?? _fillers.Find(card => card.IdCard == id) ?? AddFromOutside(id));
    }

    private CardBuffModel? Find(int id) => CardActives.Concat(CardPool).FirstOrDefault(card => card.IdCard == id);

    private CardBuffModel? AddFromOutside(int id)
    {
        if (CardDesk.ContainsKey(id) || NewCard(id, discount: 0) is not { } card)
            return null;
        CardDesk[id] = card;
        CardPool.Add(card);
        CheckReferences();
        return card;
    }
}
