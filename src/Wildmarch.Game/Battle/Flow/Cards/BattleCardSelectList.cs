namespace Wildmarch.Battle.Flow;

/// <summary>A place for one card of an offer. Loading a card switches it on.</summary>
public interface ICardSlot<out TSlot>
{
    void LoadCardFree(CardBuffModel card, Action<TSlot> onSelect);

    void LoadCard(CardBuffModel card, Action<TSlot> onSelect, bool canBuyAds);
}

/// <summary>How the cards of an offer come in.</summary>
public enum CardShowEffectType
{
    None,
    ScaleDown,
    FlyUp,
}

/// <summary>
/// The row that shows one offer of cards and reports the one tapped; what a tap means is up to its owner. It shows
/// while the battle stands still, so it moves in real time.
/// </summary>
public class BattleCardSelectList<TSlot> : Row
    where TSlot : Widget, ICardSlot<TSlot>
{
    private const float POP_SECONDS = 0.25f;
    private const float POP_INTERVAL = 0.125f;
    private const float FLY_SECONDS = 0.5f;
    private const float FLY_INTERVAL = 0.25f;
    private const float FLY_OVERSHOOT = 1.05f;

    private readonly TSlot[] _slots;
    private Action<TSlot>? _onSelect;
    private bool _isSelected;

    public BattleCardSelectList(params TSlot[] slots)
    {
        CardElements = _slots = slots;
        this.With([.. slots]);
    }

    public IReadOnlyList<TSlot> CardElements { get; }

    /// <summary>Reports every tap, and not only the first of each showing.</summary>
    public bool IsMultiSelect { get; init; }

    /// <summary>Where flying cards start from; the list's own centre by default.</summary>
    public Node? FlyStart { get; init; }

    /// <summary>The offer on show may be taken whole.</summary>
    public bool CanGetAll { get; private set; }
    public RarityType HighestRarity { get; private set; }

    /// <param name="cardSource">What the analytics call this offer.</param>
    public void ShowCard(
        IReadOnlyList<CardBuffModel> cards,
        bool isFree,
        Action<TSlot>? callback,
        CardShowEffectType effectType,
        bool canBuyAds,
        string cardSource
    )
    {
        DataManager.Transitioned.CardSelectTrackingData = cards is [var first, var second, var third, ..]
            ? new(cardSource)
            {
                SkillCard1 = first.Config.Name,
                SkillCard2 = second.Config.Name,
                SkillCard3 = third.Config.Name,
            }
            : new(cardSource);
        AudioController.Play(AudioConstants.GOOD_REWARD, DestroyToken);
        (_onSelect, _isSelected) = (callback, false);
        CanGetAll = BattleCardBuffManager.Existing?.CanGetAllCard(cards) ?? false;
        // Plain loops: queries over the rarities and over the slots paired with the cards compiled their iterators
        // and comparers in the frame that first offers cards.
        var shown = Math.Min(_slots.Length, cards.Count);
        var highest = RarityType.Common;
        for (var i = 0; i < shown; i++)
            if (cards[i].Rarity > highest)
                highest = cards[i].Rarity;
        HighestRarity = highest;

        foreach (var slot in _slots)
        {
            slot.KillTweens();
            (slot.Active, slot.Opacity, slot.Scale, slot.Position) = (false, 1, Vector2.One, Vector2.Zero);
        }
        for (var index = 0; index < shown; index++)
        {
            var (slot, card) = (_slots[index], cards[index]);
            slot.Active = true;
            if (isFree)
                slot.LoadCardFree(card, OnSelectCard);
            else
                slot.LoadCard(card, OnSelectCard, canBuyAds);

            if (effectType == CardShowEffectType.ScaleDown)
                PopIn(slot, index * POP_INTERVAL);
            else if (effectType == CardShowEffectType.FlyUp)
                FlyIn(slot, index * FLY_INTERVAL);
        }
    }

    public void OnSelectCard(TSlot slot)
    {
        if (_isSelected)
            return;
        _isSelected = !IsMultiSelect;
        _onSelect?.Invoke(slot);
    }

    private static void PopIn(TSlot slot, float delay)
    {
        slot.Scale = Vector2.Zero;
        slot.ScaleTo(1, POP_SECONDS).SetEase(Ease.OutBack).SetDelay(delay);
    }

    private void FlyIn(TSlot slot, float delay)
    {
        slot.Scale = Vector2.Zero;
        slot.ScaleTo(FLY_OVERSHOOT, FLY_SECONDS)
            .SetDelay(delay)
            .OnStart(() =>
            {
                // By now the row has been laid out, so the slot knows where it belongs.
                slot.WorldPosition = (FlyStart ?? this).WorldPosition;
                slot.MoveTo(Vector2.Zero, FLY_SECONDS);
            })
            .OnComplete(() => slot.ScaleTo(1, POP_SECONDS));
    }
}
