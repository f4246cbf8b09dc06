using System.Runtime.CompilerServices;

namespace Wildmarch.Battle.Flow;

// The card offers: the picks owed at the start, and one for each level. The battle stands still during an offer.
public sealed partial class BattleGameplayFlowProcessor
{
    private const int CARDS_PER_OFFER = 3;
    private const float BETWEEN_PICKS_SECONDS = 0.5f;
    private const float PERCENT = 100;

    private int _owedPicks;
    private int _owedAdLevels;
    private bool _isLevellingUp;

    private async Task RunStartPicksAsync()
    {
        _owedPicks = (int)GameplayDataManager.Instance.GetBattleTotalStatValue(StatType.CardPickOnStart);
        while (_owedPicks > 0)
        {
            _owedPicks--;
            if (TryOpenOffer(isExtra: true))
                await WaitForChoiceAsync();
            if (_owedPicks > 0)
                await Wait.RealSeconds(BETWEEN_PICKS_SECONDS, DestroyToken);
        }
    }

    private void OnCardBuffSelected(BattleCardSelectedMessage message)
    {
        if (!message.IsFree)
            foreach (var card in message.CardBuffModels.Where(card => card.Price > 0))
                _resources.AddBattlePoint(-(long)card.Price);
        Cards.HandleCardSelected(message.CardBuffModels);
        _screen.LoadCardBuff();

        if (!message.IsFree && _owedPicks > 0)
        {
            _owedPicks--;
            if (TryOpenOffer(isExtra: true))
                return;
        }
        Game.ForceContinueGameFlow();
    }

    private void OfferLevelUps(bool byAds)
    {
        if (byAds)
            _owedAdLevels++;
        if (!_isLevellingUp)
            RunLevelUpsAsync().Forget();
    }

    // There is one panel, so each level waits for the choice of the one before.
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task RunLevelUpsAsync()
    {
        _isLevellingUp = true;
        try
        {
            while (!BaseGameplayFlowUtils.IsDecided && (_resources.EnoughExp() || _owedAdLevels > 0))
            {
                // The last wave's experience arrives just as the boss does, and the offer would hide its entrance.
                // A level reached while the hero lies dead waits for a revive: the new level is not offered
                // over the body, and a death that stands decides the battle and withdraws it.
                if (BaseGameplayFlowUtils.IsFocusBossAppear || Entities.MainHeroEntity is { IsDead: true })
                {
                    await Wait.NextFrame(DestroyToken);
                    continue;
                }
                var byAds = !_resources.EnoughExp();
                if (byAds)
                    _owedAdLevels--;
                await RunLevelUpAsync(byAds);
            }
        }
        finally
        {
            _isLevellingUp = false;
        }
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task RunLevelUpAsync(bool byAds)
    {
        Cards.UpdateRollConfig(_resources.BattleLevel + 1);
        var isOffered = TryOpenOffer(isExtra: false);
        _resources.SetNextLevelExp(byAds);
        if (isOffered)
            await WaitForChoiceAsync();
        if (Entities.MainHeroEntity is not { } hero)
            return;

        GrantLevelBonus(hero, _resources.BattleLevel + 1);
        if (
            !hero.IsDead
            && GameplayDataManager.Instance.GetBattleTotalStatValue(StatType.HealOnLevelUp) is > 0 and var heal
        )
        {
            hero.Model.RestoreHp(heal);
            BattleEffects.Spawn(StatusEffectKey.HEAL_EFFECT_PREFAB, hero.Position);
        }
    }

    /// <summary>False when the deck has nothing left, since an empty offer could never be answered.</summary>
    private bool TryOpenOffer(bool isExtra)
    {
        if (Cards.GetCardBuffSelection(CARDS_PER_OFFER) is not [_, ..] cards)
            return false;
        _screen.OpenCardSelect(cards, isExtra);
        return true;
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task WaitForChoiceAsync()
    {
        Game.StopGameFlow();
        await Wait.Until(() => !Game.IsGameFolowStoped || BaseGameplayFlowUtils.IsDecided, DestroyToken);
        // An offer that the battle's end withdraws takes its pause with it.
        if (Game.IsGameFolowStoped)
            Game.ContinueGameFlow();
        _screen.HideCardSelect();
    }

    private static void GrantLevelBonus(HeroEntity hero, int level)
    {
        if (
            DataManager.Config.GetDefenseLevelConfigItem(level)?.Buff.BuffStatItem
            is not { StatType: not StatType.None } bonus
        )
            return;
        hero.Model.BuffStat(bonus.StatType, bonus.StatValue, bonus.StatModifyType);
        GameplayVisualController.Instance.DisplayLevelUp(hero.Position);
        var amount =
            bonus.StatType.IsPercentValue() || bonus.StatModifyType.IsPercentValue()
                ? FormattableString.Invariant($"+{bonus.StatValue * PERCENT:0.##}%")
                : FormattableString.Invariant($"+{bonus.StatValue:0.##}");
        ToastManager.Instance.Show("", amount, ToastVisualType.Stat, statType: bonus.StatType);
    }
}
