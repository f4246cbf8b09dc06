namespace Wildmarch.Battle.Flow;

// Offers. One that cannot be filled comes back short.
public sealed partial class BattleCardBuffManager
{
    private const int SPECIAL_OFFER_SIZE = 3;
    private const int CARDS_TAKEN_BEFORE_REACH_OFFERS = 2;

    private CardRarityRoll _rarity = new();

    private float HeroHealth => _entitiesManager.MainHeroModel?.CurrentHpPercent ?? 1;

    /// <summary>Puts a battle level's rarity weights in force. A level past the table keeps the ones before.</summary>
    public void UpdateRollConfig(int level) =>
        _rarity.Weights = Config.GetDefenseLevelConfigItem(level)?.CardBuffs ?? _rarity.Weights;

    /// <summary>The standard offer: one rarity is rolled for all of it. Lowest rarity first.</summary>
    public List<CardBuffModel> GetCardBuffSelection(int numberCard)
    {
        var draft = new CardDraft(Offerable(HeroHealth), numberCard);
        RarityType? rarity = _rarity.Next();
        while (draft.IsShort && rarity is not null)
        {
            if (!draft.TakeByPrice(card => card.Rarity == rarity))
                rarity = CardDraft.Fallback(rarity);
        }
        return draft.FillAtRandom().PadWith(_fillers).ByRarity();
    }

    /// <summary>An offer of a given rarity, whatever the hero's health. Falling back a rarity uses up a draw.</summary>
    public List<CardBuffModel> GetCardBuffSelectionFree(RarityType rarityCard, int numberCard, bool allowReference)
    {
        var draft = new CardDraft(CardPool, numberCard);
        RarityType? rarity = rarityCard;
        for (var draw = 0; draw < numberCard && rarity is not null; draw++)
        {
            if (!draft.TakeAny(card => card.Rarity == rarity && (card.IsRefActive || !allowReference)))
                rarity = CardDraft.Fallback(rarity);
        }
        return draft.FillAtRandom().PadWith(_fillers).ByRarity();
    }

    /// <summary>Whether an offer may be taken whole.</summary>
    public bool CanGetAllCard(IReadOnlyList<CardBuffModel> cards) => cards.Count > 0 && cards.All(IsGetAllCard);

    public List<CardBuffModel> GetCardBuffGetAll(float hpPercent) => [.. Offerable(hpPercent).Where(IsGetAllCard)];

    /// <summary>An offer from a list of ids, cheapest first.</summary>
    public List<CardBuffModel> GetCardSpecialSelection(int[] cardIds, int numberCard, bool onlyLevel1) =>
        new CardDraft(Listed(cardIds, onlyLevel1), numberCard).FillAtRandom().ByPrice();

    /// <summary>The same, from one rarity and as few of those below it as will fill the offer.</summary>
    public List<CardBuffModel> GetCardSpecialSelection(
        int[] cardIds,
        RarityType rarityCard,
        int numberCard,
        bool onlyLevel1
    )
    {
        List<CardBuffModel> gathered = [];
        for (var rarity = rarityCard; rarity >= RarityType.Common && gathered.Count < numberCard; rarity--)
            gathered.AddRange(Listed(cardIds, onlyLevel1).Where(card => card.Rarity == rarity));
        return new CardDraft(gathered, numberCard).FillAtRandom().ByPrice();
    }

    public List<CardBuffModel> GetCardSpecialMechantSelection() =>
        GetCardSpecialSelection(Lists.CardMerchants, SPECIAL_OFFER_SIZE, onlyLevel1: false);

    /// <summary>Cards near the dearest that the points can buy; now and then the last is one just out of reach.</summary>
    public List<CardBuffModel> GetCardBetCoinSelection(float points)
    {
        var draft = new CardDraft(
            Offerable(HeroHealth).Where(card => card.Price <= points + CardBuffUltis.POINT_HIGHER_CARD).Order(),
            SPECIAL_OFFER_SIZE
        );
        TakeNearTop();
        TakeNearTop();
        var reaches =
            CardActives.Count >= CARDS_TAKEN_BEFORE_REACH_OFFERS && Chance.Roll(CardBuffUltis.RATE_HIGHER_CARD);
        if (!reaches || !draft.TakeAny(card => card.Price > points))
            TakeNearTop();
        return draft.ByPrice();

        void TakeNearTop()
        {
            if (draft.Candidates.FindLast(card => card.Price <= points) is { } top)
                draft.TakeAny(card => card.Price <= points && card.Price >= top.Price - CardBuffUltis.POINT_RANGE_CARD);
        }
    }

    private static bool IsGetAllCard(CardBuffModel card) => Lists.CardGetAlls.Contains(card.IdCard);

    private IEnumerable<CardBuffModel> Offerable(float hpPercent) =>
        CardPool.Where(card => card.IsRefActive && card.IsHealAllow(hpPercent));

    private IEnumerable<CardBuffModel> Listed(int[] cardIds, bool onlyLevel1) =>
        CardPool.Where(card => cardIds.Contains(card.IdCard) && (!onlyLevel1 || card.Level == 0));
}
