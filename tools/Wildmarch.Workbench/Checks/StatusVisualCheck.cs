/*
 * Asks for a template for each key in a fixed list and for each status type that StatusVisuals
 * maps to a key. The list is kept by hand, so a visual that a character shows outside that mapping
 * is checked only once its key is added.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>Every visual that a status or a character's own state can ask for has its template.</summary>
public sealed class StatusVisualCheck : IContentCheck
{
    private static readonly string[] OfCharacters =
    [
        StatusEffectKey.HEAL_EFFECT_PREFAB,
        StatusEffectKey.REVIVE_EFFECT_PREFAB,
        CharacterEntity.VFX_SHIELD,
        CharacterEntity.VFX_DURIAN_SHIELD,
        CharacterEntity.VFX_COUNTER,
        CharacterEntity.VFX_RAGE_ACTIVE,
        FireShieldStatusEffectModel.VFX_EXPLOSION,
        ElementalMarkStatusEffectModel.VFX_IMPACT,
        BlockDamageLinkNonDurationStatusEffectModel.LINK_VFX,
    ];

    public void Run(HeadlessGame game, CheckReport report)
    {
        foreach (var key in OfCharacters)
            report.Template(key, "A character");
        // A status whose key is null shows nothing and needs no template.
        foreach (var type in Enum.GetValues<StatusEffectType>())
            if (StatusVisuals.KeyOf(type) is { } key)
                report.Template(key, $"The status {type}");
    }
}
