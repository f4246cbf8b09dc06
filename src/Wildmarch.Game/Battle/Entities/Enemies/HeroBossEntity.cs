namespace Wildmarch.Battle.Entities;

/// <summary>A boss in a hero's figure, stained red. Unlike other bosses it flashes when hit and refuses no effect.</summary>
public sealed class HeroBossEntity : BossEntity
{
    /// <summary>A tint multiplies, so the full colour would leave nothing of the face.</summary>
    public static readonly Color Stain = Color.Lerp(
        Color.White,
        Constant.APPEARANCE_HERO_BOSS_NORMAL_SKIN_COLOR,
        0.55f
    );

    protected override Color NormalSkinColor => Constant.APPEARANCE_HERO_BOSS_NORMAL_SKIN_COLOR;
    protected override Color GetHitSkinColor => Constant.APPEARANCE_HERO_BOSS_GET_HIT_SKIN_COLOR;

    protected override bool Accepts(StatusEffectType type) => true;

    protected override void PartialInitializeAnimate()
    {
        base.PartialInitializeAnimate();
        AnimationPlayer?.InitFlash();
    }
}
