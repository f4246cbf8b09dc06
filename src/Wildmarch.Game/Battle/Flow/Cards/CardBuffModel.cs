namespace Wildmarch.Battle.Flow;

/// <summary>Cards were picked from an offer.</summary>
public readonly record struct BattleCardSelectedMessage(List<CardBuffModel> CardBuffModels, bool IsFree) : IMessage;

/// <summary>A battle card, and how often it has been taken in this battle.</summary>
/// <param name="discount">The share taken off its price.</param>
public sealed class CardBuffModel(CardBuffConfigItem config, int level = 0, float discount = 0)
    : ICooldownCard,
        IComparable<CardBuffModel>
{
    /// <summary>The card whose cell counts hits towards the next thunderbolt in place of seconds.</summary>
    private const int HIT_COUNTING_CARD_ID = 9990148;

    public CardBuffConfigItem Config => config;
    public int IdCard => config.DataId;
    public RarityType Rarity => config.Rarity;
    public int Level { get; private set; } = level;
    public int LevelMax => config.LevelMax;
    public bool IsMax => LevelMax >= 1 && Level >= LevelMax;

    /// <summary>In battle points. Also the card's weight in an offer.</summary>
    public float Price =>
        config.Prices.Length == 0
            ? 0
            : MathF.Floor((IsMax ? config.Prices[^1] : config.Prices.AtOrLast(Math.Max(Level, 0))) * (1 - discount));

    /// <summary>The buffs of the level last reached; before the card is taken, those of its first.</summary>
    public BuffTargetItem[] BuffTargets { get; private set; } = config.GetBuffData(level) ?? [];

    /// <summary>Whether its prerequisites are met, without which it is not offered.</summary>
    public bool IsRefActive { get; set; }

    /// <summary>The cooldown that its cell on the battle screen shows; none until it has fed one.</summary>
    public ICooldownSource? LinkedControllerUI { get; private set; }

    public void LevelUp()
    {
        Level = IsMax ? LevelMax : Level + 1;
        BuffTargets = config.GetBuffData(Level - 1) ?? [];
    }

    public bool IsHealAllow(float hpPercent) => config.IsCardHeal(hpPercent, Level);

    /// <summary>Two cards whose first buffs are alike are never offered together.</summary>
    public bool IsSameBuff(CardBuffModel other) =>
        other == this
        || (
            BuffTargets is [var mine, ..]
            && other.BuffTargets is [var theirs, ..]
            && (mine.SkillType, mine.SkillId) == (theirs.SkillType, theirs.SkillId)
            && mine.BuffStatItem.IsEqualType(theirs.BuffStatItem)
        );

    /// <summary>Cheaper first.</summary>
    public int CompareTo(CardBuffModel? other) => other is null ? 1 : Price.CompareTo(other.Price);

    public void Link(ICooldownSource source) =>
        LinkedControllerUI =
            IdCard == HIT_COUNTING_CARD_ID && source is IHitCountingSkill counter ? new HitCountdown(counter)
            : source.AllowShowCooldownInCanvas ? source
            : null;
}
