/*
 * Offers a heal and a card in battle, each for a rewarded video. Both buttons are built hidden,
 * and Init must run to show those that the local data still allows. A tap only asks AdsManager for
 * the video; the reward is given in the callback passed to it, which also hides the button and
 * records the offer as used through BattleAdOffers.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>
/// The two things that a video buys in the middle of a battle: a heal, and a card. With the charter that skips videos
/// they come at once, and the buttons wear no video mark.
/// </summary>
public sealed class BattleAdButtons : Row
{
    private const float BASE_HEAL_SHARE = 0.5f;

    private readonly Label _healAmount = Kit.Text(size: Theme.SmallText);
    private readonly PerfectButton _heal;
    private readonly PerfectButton _card;

    [Inject]
    private readonly EntitiesManager _entities = null!;

    public BattleAdButtons()
    {
        Gap = 30;
        _heal = Add(Offer(HudIcons.Potion, _healAmount, OnClickHeal).Named("heal_ads"));
        _card = Add(
            Offer(HudIcons.Cards, Kit.Text(Tr("battle_free_card"), Theme.SmallText), OnClickCard).Named("card_ads")
        );
    }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Half of the health plus the hero's bonus: a bonus of 0.2 makes 0.7. The caption and the heal
    /// both take it from here.
    /// </summary>
    private static float HealShare =>
        BASE_HEAL_SHARE + GameplayDataManager.Instance.GetBattleTotalStatValue(StatType.BonusHealOnAds);

    /// <summary>
    /// Null when there is no main hero or he is dead, so callers need one check for both.
    /// </summary>
    private HeroEntity? LivingHero => _entities.MainHeroEntity is { IsDead: false } hero ? hero : null;

    public void Init()
    {
        (_heal.Active, _card.Active) = (Local.CanShowHealAdsButton(), Local.CanShowLevelUpAdsButton());
        _healAmount.Text = Tr("heal_ads", HealShare.ToStringRate(true, "0"));
    }

    private static PerfectButton Offer(string icon, Label caption, Action onClick) =>
        Kit.Tappable(
                Stack(
                    Kit.Icon(icon, 92).At(0, -12),
                    caption.Pin(Anchor.Bottom, 0, 4),
                    new VideoMark(58).Pin(Anchor.TopRight, 16, -16)
                ),
                onClick
            )
            .Size(128)
            .Background(Theme.Blue.RaisedSmall)
            .Hidden();

    private void OnClickHeal()
    {
        if (LivingHero is not null)
            AdsManager.Instance.ShowRewardAds("battle_heal_ads", EarnSource.BattleGameplay, null, Heal);
    }

    private void Heal()
    {
        // Looked up again because the hero may have died or gone since the tap. Then nothing is
        // healed, and the offer is neither counted nor hidden.
        if (LivingHero is not { } hero)
            return;
        hero.Model.RestoreHp(HealShare);
        BattleEffects.Spawn(StatusEffectKey.HEAL_EFFECT_PREFAB, hero.Position);
        BattleAdOffers.HealWatched();
        _heal.Active = false;
    }

    private void OnClickCard() =>
        AdsManager.Instance.ShowRewardAds("battle_chest_card", EarnSource.BattleGameplay, null, OpenCard);

    private void OpenCard()
    {
        // The card is not dealt here: the message asks for it, marked as paid for by a video.
        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        _card.Active = false;
        BattleAdOffers.LevelUpWatched();
    }
}
