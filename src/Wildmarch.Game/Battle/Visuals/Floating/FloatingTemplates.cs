/*
 * Builds one visual per call for its pool key, fixing only colour, size and role;
 * GameplayVisualController fetches by key and expects that concrete type, then Init supplies the
 * content.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>The pooled objects behind the floating visuals' keys.</summary>
internal static class FloatingTemplates
{
    private static readonly Color HeroHurt = Color.Hex(0xff6b78);

    [Template(VFXKey.HERO_DAMAGE_VISUAL)]
    private static Node HeroDamage() => new DamageVisual(HeroHurt, isOverAHero: true);

    /// <summary>
    /// White shows only on plain losses, since misses and bonus words set their own colour. A
    /// hero's miss is arranged in the later pass, after heroes' numbers.
    /// </summary>
    [Template(VFXKey.HERO_DAMAGE_VISUAL_MISS)]
    [Template(VFXKey.ENEMY_DAMAGE_VISUAL)]
    [Template(VFXKey.ENEMY_DAMAGE_VISUAL_MISS)]
    [Template(VFXKey.OBJECT_DAMAGE_VISUAL)]
    [Template(VFXKey.BONUS_VISUAL)]
    private static Node Damage() => new DamageVisual(Color.White);

    [Template(VFXKey.CAST_SKILL_VISUAL)]
    private static Node CastSkill() => new IconVisual(2.2f, onToken: true);

    [Template(VFXKey.CARD_BUFF_VISUAL)]
    private static Node Card() => new IconVisual(3.2f);

    [Template(VFXKey.EXP_VISUAL)]
    private static Node Exp() => new CaptionVisual(Color.Hex(0x62e4ff));

    [Template(VFXKey.KILL_STEAK_BONUS_VISUAL)]
    private static Node KillStreak() => new CaptionVisual(Color.Hex(0xffd23d));

    /// <summary>
    /// Not a FloatingVisual, so it is neither capped nor arranged with the others.
    /// </summary>
    [Template(VFXKey.LEVEL_UP)]
    private static Node LevelUp() => Fx.Once([.. Fx.Rise(FxElement.Light, 1.5f), .. Fx.Shockwave(FxElement.Light, 5)]);
}
