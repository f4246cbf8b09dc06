/*
 * Keeps what is drawn around the character in step with its model. Health and shield changes
 * arrive in ShowChange, which floats a number and then calls UpdateHUDBarOnly to refresh the bar
 * and the shield bubble. PartialInitializeHUD has to run before the bar can show, since it looks
 * up the HUD and hands it the model. Texts go through FloatingVisuals, which is null when they are
 * not wanted, so callers simply skip them.
 */
namespace Wildmarch.Battle.Entities;

// The bars over the character, the texts that float up from it, and the bubble of its shield.
public abstract partial class CharacterEntity
{
    public const string VFX_SHIELD = "shield_vfx_loop";
    public const string VFX_DURIAN_SHIELD = "shield_durian_vfx_loop";

    [Inject(Optional = true)]
    private readonly IFloatingVisuals? _floatingVisuals = null;

    /// <summary>
    /// The bubble now attached, or null. It comes from the effect pools and this class must give it
    /// back, which HideShield does.
    /// </summary>
    private Node? _shieldEffect;

    public ICharacterHUD? HUD { get; private set; }

    /// <summary>This character never shows floating texts.</summary>
    public bool IsIgnoreAllVFXAnim { get; set; }

    /// <summary>Where its floating texts go; none while they are not to be shown.</summary>
    public IFloatingVisuals? FloatingVisuals =>
        IsIgnoreAllVFXAnim || !BaseGameplayFlowUtils.IsBattleRunning ? null : _floatingVisuals;

    /// <summary>A world boss has its bar on the battle screen, not over its head.</summary>
    protected virtual bool IsWorldBoss => false;

    public void ShowCardBuffVisual(CardBuffModel card) => FloatingVisuals?.DislayCardBuffVisual(card, TopPosition);

    /// <summary>Floats the text of a key up from the character.</summary>
    public void ShowBonusText(string textKey) =>
        FloatingVisuals?.DislayBonusVisual(LocalizationUtils.GetLocalized(textKey), TopPosition);

    public IStatusIcon? GetHubStatusEffectItem(StatSourceType sourceType, string? sourceId)
    {
        // Asking for an icon also sets the bar's visibility: shown for the living, hidden for the
        // dead.
        HUD?.SetVisibility(!IsDead);
        // A null source id becomes an empty one here and in HideHubStatusEffectItem, so both look
        // up the same icon.
        return HUD?.GetStatusEffect(sourceType, sourceId ?? "");
    }

    public void HideHubStatusEffectItem(StatSourceType sourceType, string? sourceId) =>
        HUD?.HideStatusEffect(sourceType, sourceId ?? "");

    public void HideHUD() => HUD?.SetVisibility(false);

    public void UpdateHUDBarOnly()
    {
        HUD?.UpdateHealthBar(Model.CurrentHp, Model.CurrentShield, Model.MaxHp, Model.MaxShield);
        if (IsDead)
            HideHUD();
        UpdateVFXShield();
    }

    protected virtual void PartialInitializeHUD()
    {
        // With negative infinity as the last time, the first guard text passes the interval check
        // however early it comes.
        _lastGuardTextTime = double.NegativeInfinity;
        HUD = Find<ICharacterHUD>();
        HUD?.Init(Model, IsWorldBoss);
        HUD?.UpdateRageBar(Model.CurrentRage, CharacterModel.MaxRage);
        UpdateVFXShield();
    }

    protected virtual void OnHealthChangedOnHUD(float deltaHp, DamageSource damageSource) =>
        ShowChange(deltaHp, damageSource, isShield: false);

    protected virtual void OnShieldChangedOnHUD(float deltaShield, DamageSource damageSource) =>
        ShowChange(deltaShield, damageSource, isShield: true);

    protected virtual void OnReactionChangedOnHUD(CharacterReactionType reaction)
    {
        if (reaction == CharacterReactionType.JustMissDamage)
            FloatingVisuals?.DislayDamageVisualMissed(
                IsHero ? "hero_damage_visual_miss" : "enemy_damage_visual_miss",
                TopPosition
            );
    }

    private void ShowChange(float change, DamageSource source, bool isShield)
    {
        // A suicide floats no number, but the bar and bubble below still have to follow the
        // change.
        if (source != DamageSource.FromSuicide)
            FloatingVisuals?.DislayDamageVisual(
                IsHero ? "hero_damage_visual" : "enemy_damage_visual",
                change,
                source.IsFromCrit(),
                isShield,
                TopPosition
            );
        UpdateHUDBarOnly();
    }

    private void UpdateVFXShield()
    {
        // The null check keeps repeated updates from attaching a second bubble. The kind is chosen
        // when it is attached, so a change in the durian stat shows only after the shield has run
        // out and a new one is raised.
        if (Model.CurrentShield <= 0)
            HideShield();
        else if (_shieldEffect is null && !IsDead)
            _shieldEffect = AttachEffect(
                Model.GetTotalStatValue(StatType.DurianShieldCounterDamage) > 0 ? VFX_DURIAN_SHIELD : VFX_SHIELD,
                BottomAnchor
            );
    }

    private void HideShield()
    {
        BattleEffects.Remove(_shieldEffect);
        // Forgetting the node lets the next shield attach a fresh bubble, and keeps a returned one
        // from being removed twice.
        _shieldEffect = null;
    }
}
