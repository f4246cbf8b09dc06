/*
 * Registers factories for the effect keys of two lightning skills, so that the catalogue can build
 * a node for a key on demand. Register pairs each key with colours and a size, and leaves the
 * shapes to Bolt, Storm and SkillFx.Spark. Storm is itself made of Bolts, so a change to Bolt
 * shows in single strikes and storms alike.
 */
using static Wildmarch.Battle.Skills.SkillFx;
using Chain = Wildmarch.Battle.Skills.LightningBoltSkillAction;
using Thunder = Wildmarch.Battle.Skills.LightningBoltRealSkillAction;

namespace Wildmarch.Battle.Skills;

/// <summary>Chain lightning is violet and thunderbolts are gold; for both, a super bolt is blue and a death bolt crimson.</summary>
internal static class LightningEffects
{
    private const float BOLT_SECONDS = 0.28f;

    /// <summary>The width at which a bolt's picture reaches the clouds; a narrower one is stretched to.</summary>
    private const float FULL_HEIGHT_WIDTH = 3;

    /// <summary>
    /// Static fields are set in the order they are written, so Violet must stay above the three
    /// that copy it. Each copy replaces only the two colours and keeps the other settings of
    /// Violet.
    /// </summary>
    private static readonly FxElement Violet = FxElement.Lightning;
    private static readonly FxElement Gold = Violet with { Main = Color.Hex(0xffb81f), Core = Color.White };
    private static readonly FxElement Blue = Violet with { Main = Color.Hex(0x2b9ff5), Core = Color.White };
    private static readonly FxElement Crimson = Violet with { Main = Color.Hex(0xe0245e), Core = Color.Hex(0x3a1146) };

    [Registration]
    private static void Register()
    {
        Catalogue.Register(Chain.VFX_BOLT_LINE, () => Spark(Violet, 0.5f));
        Catalogue.Register(Chain.VFX_BOLT_LINE_SUPPER, () => Spark(Blue, 0.65f));
        Catalogue.Register(Chain.VFX_BOLT_LINE_DEADBOLT, () => Spark(Crimson, 0.75f));
        Catalogue.Register(Chain.VFX_BOLT, () => Fx.Once(Bolt(Violet, 2.2f)));
        Catalogue.Register(Chain.VFX_SUPER_BOLT, () => Fx.Once(Bolt(Blue, 3.4f)));
        Catalogue.Register(Chain.VFX_DEATH_BOLT, () => Fx.Once(Bolt(Crimson, 4.2f)));
        Catalogue.Register(Chain.VFX_THUNDERSTORM, () => Storm(Violet, spread: 7));
        Catalogue.Register(Thunder.VFX_BOLT, () => Fx.Once(Bolt(Gold, 3.4f)));
        Catalogue.Register(Thunder.VFX_SUPER_BOLT, () => Fx.Once([.. Bolt(Blue, 4.6f), .. Fx.Blast(Blue, 2.5f)]));
        Catalogue.Register(Thunder.VFX_DEATH_BOLT, () => Storm(Crimson, spread: 8));
        Catalogue.Register(Thunder.VFX_THUNDERSTORM, () => Storm(Gold, spread: 3.5f));
    }

    /// <summary>
    /// Width times Flatten comes to 3 for both pictures, which keeps a bolt's height the same
    /// whatever its width: 2.2 gives a factor of about 1.36, and 4.6 about 0.65. The shockwave and
    /// the hit do grow with the width.
    /// </summary>
    private static ParticleSettings[] Bolt(FxElement element, float width) =>
        [
            Picture("skills/bolt_halo", width, BOLT_SECONDS) with
            {
                Color = element.Main,
                Flatten = FULL_HEIGHT_WIDTH / width,
            },
            Picture("skills/bolt_core", width, BOLT_SECONDS) with
            {
                Color = element.Core,
                Flatten = FULL_HEIGHT_WIDTH / width,
            },
            .. Fx.Shockwave(element, 0.7f * width),
            .. Fx.Hit(element, 0.35f * width),
        ];

    /// <summary>
    /// Four bolts start 0.05 seconds apart: in the middle, at the left edge, at the right edge, and
    /// halfway to the right. The last begins at 0.15 and its pictures end at 0.43, while the
    /// clouds, 20 above the node, live for 0.6 and so outlast them.
    /// </summary>
    private static ParticleAnimator Storm(FxElement element, float spread)
    {
        var clouds = Picture("cloud", 6, 0.6f, 1.2f) with
        {
            Burst = 9,
            Area = new(spread, 0.8f),
            Color = Color.Hex(0x474080),
            FadeIn = 0.1f,
        };
        return Fx.Once(Bolt(element, 2.4f))
            .At(-spread, 1.2f, After(0.05f, Bolt(element, 2.2f)))
            .At(spread, -1, After(0.1f, Bolt(element, 2.4f)))
            .At(spread / 2, 1.8f, After(0.15f, Bolt(element, 2)))
            .At(0, 20, clouds);
    }
}
