/*
 * Builds the effects that skill actions spawn by key. A Template attribute ties one key to one
 * method, while RegisterRays makes its keys in a loop, since they depend on a hero's id. The
 * methods put together layers from Fx and SkillFx: Once for effects that play through and end,
 * Looping or a pulsing picture for those that the action itself takes away, and After for layers
 * that must follow others.
 */
using static Wildmarch.Battle.Skills.SkillFx;
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Skills;

/// <summary>The effects of the heroes' own moves, of the ultimates and of the slot skills.</summary>
internal static class SignatureEffects
{
    /// <summary>
    /// Both the fall and the wait of the layers that follow it use this value, so that the blast
    /// starts just as the falling picture reaches the node.
    /// </summary>
    private const float STAR_FALL = 0.1f;

    private static readonly FxElement Gale = Nature with { Main = Color.Hex(0x6fd65a), Core = Color.White };
    private static readonly FxElement Steel = Blade with { Main = Color.Hex(0x4fb2f7) };
    private static readonly FxElement Coil = Lightning with { Main = Color.Hex(0x2fd6d0), Core = Color.White };

    /// <summary>The heroes who have the ray, and its colours for each.</summary>
    private static readonly Dictionary<string, FxElement> Rays = new()
    {
        ["1003"] = Light with { Main = Color.Hex(0x7a6bff) },
        ["1020"] = Light with { Main = Color.Hex(0xffa51f) },
    };

    [Registration]
    private static void RegisterRays()
    {
        // Each turn of the loop has its own element, so each factory keeps the colours of its
        // hero. A hero missing from Rays gets neither a beam nor an impact here.
        foreach (var (heroId, element) in Rays)
        {
            Catalogue.Register(ChainningLaserSkillAction.BeamKey(heroId), () => Ray(element, 1));
            Catalogue.Register(ChainningLaserSkillAction.ImpactKey(heroId), () => Fx.Once(Fx.Hit(element, 2)));
        }
    }

    /// <summary>
    /// The second whirl is turned by 172 degrees, nearly half a turn, so that the two pictures do
    /// not cover each other. It sets no colour, and only the larger one is tinted.
    /// </summary>
    [Template(UltimateSlashSkillAction.VFX_WHIRL)]
    private static Node Whirl() =>
        Fx.Once([
            Picture("skills/whirl", 12, 0.38f, 2.1f) with
            {
                Color = Gale.Main,
                FadeOut = 0.5f,
            },
            Picture("skills/whirl", 11, 0.3f, 1.8f) with
            {
                Rotation = 172,
            },
            Picture("mote_nature", 1.1f, 0.45f) with
            {
                Burst = 10,
                Radius = 3,
                Speed = (14, 26),
                Drag = 3,
                Spin = (-400, 400),
            },
        ]);

    [Template(UltimateSlashSkillAction.VFX)]
    private static Node Cut() => Fx.Once([.. Fx.Slash(Gale, 3.6f, -20), .. Fx.Hit(Blade, 0.8f)]);

    [Template(ExplodeBombSkillAction.BOMB_VFX)]
    private static Node Bomb() =>
        new ProjectileLook("effects/skills/bomb", Fire) { Spin = -480, Glows = true }.CreateBody();

    /// <summary>
    /// A ripple starts 0.4 of its radius wide and grows fivefold, so the first goes from 8 to 40
    /// across, which is a radius of 20. The second, smaller one follows 0.08 seconds later.
    /// </summary>
    [Template(ExplodeBombSkillAction.BOMB_EXPLODE_VFX)]
    private static Node Explosion() =>
        Fx.Once(Fx.Blast(Fire, 7)).Beneath(-5, [Ripple(Fire, 20), .. After(0.08f, Ripple(Light, 15))]);

    [Template(ViActiveSkillAction.VFX)]
    private static Node Charge() => Fx.Once([.. Fx.Strike(Coil, 4), .. Fx.Rise(Coil, 1.4f)]);

    /// <summary>
    /// No lifetime is set here: the mark stays until WarwickActiveSkillAction removes it through
    /// its cleanup.
    /// </summary>
    [Template(WarwickActiveSkillAction.VFX_MARK)]
    private static Node Mark() =>
        new PulsingPicture(Sprites.Get("effects/skills/prey_mark"), 4.5f, 0.08f) { Layer = SortLayer.Effects };

    [Template(WarwickActiveSkillAction.VFX)]
    private static Node Claws() => Fx.Once([.. Fx.Hit(Blood, 1.5f), Picture("skills/claws", 5.5f, 0.4f, 1.25f)]);

    /// <summary>
    /// The later layers wait 0.4 and 0.45 seconds, which spreads the effect over the second that
    /// the action waits before it spawns the middle one.
    /// </summary>
    [Template(WukongActiveSkillAction.VFX_START)]
    private static Node Gathering() =>
        Fx.Once([.. Fx.Shockwave(Earth, 6), .. After(0.4f, Fx.Rise(Light, 1.6f))])
            .At(0, 3, [.. Fx.Gather(Light, 1.8f), .. After(0.45f, Fx.Gather(Light, 2.2f))]);

    /// <summary>
    /// It loops, so it has no end of its own; the action keeps it for MID_SECONDS through
    /// KeepForAsync.
    /// </summary>
    [Template(WukongActiveSkillAction.VFX_MID)]
    private static Node Trembling()
    {
        var effect = Fx.Looping([.. Fx.Aura(Light, 1.8f), .. Fx.Aura(Earth, 2.6f)]);
        // As a child of the effect, the mallet appears and goes together with the auras.
        effect.Add(
            new PulsingPicture(Sprites.Get("effects/skills/mallet"), 9, 0.05f)
            {
                Position = new(0, 13),
                Layer = SortLayer.Effects,
            }
        );
        return effect;
    }

    /// <summary>
    /// The blasts at either side and the second ripple wait 0.08 seconds, so that the quake spreads
    /// outwards from the strike in the middle.
    /// </summary>
    [Template(WukongActiveSkillAction.VFX_END)]
    private static Node Quake() =>
        Fx.Once([.. Fx.Strike(Light, 6, jagged: false), .. Fx.Blast(Earth, 4)])
            .Beneath(0, [Ripple(Light, 15), .. After(0.08f, Ripple(Earth, 12))])
            .At(-7, 0, After(0.08f, Fx.Blast(Earth, 3)))
            .At(7, 0, After(0.08f, Fx.Blast(Earth, 3)));

    /// <summary>
    /// Thrusts start 0.05 seconds apart and last 0.3 each, so they overlap, and the last ends at
    /// 0.45. Their angles swing from side to side so that they cross.
    /// </summary>
    [Template(YasuoActiveSkillAction.VFX)]
    private static Node Flurry() =>
        Fx.Once([
            .. Thrust(14, 0),
            .. Thrust(-20, 0.05f),
            .. Thrust(38, 0.1f),
            .. Thrust(-4, 0.15f),
            .. Fx.Hit(Steel, 2),
        ]);

    /// <summary>
    /// The comet starts 18 units out at a bearing of 120 degrees and covers them in 0.1 seconds.
    /// Falling turns the picture to 300 degrees, so that it points along its path.
    /// </summary>
    [Template(RageStarfireSkillAction.VFX_SKILL)]
    private static Node Star() =>
        Fx.Once([
            Falling("skills/comet", 18, STAR_FALL, 120),
            .. After(STAR_FALL, [.. Fx.Blast(Fire, 4.5f), .. Fx.Hit(Light, 1.4f)]),
        ]);

    [Template(ManualTestSkillAction.VFX_NAME)]
    private static Node AimedStrike() =>
        Fx.Once([Falling("skills/meteor", 20, STAR_FALL, 105), .. After(STAR_FALL, Fx.Blast(Fire, 5))])
            .Beneath(0, After(STAR_FALL, Ripple(Fire, 8)));

    [Template(CritBuffBasicSkillAction.VFX_BUFF)]
    private static Node Keenness() => Fx.Once(Fx.Rise(Power));

    /// <summary>
    /// After returns an array even for a single layer, which is why the callers spread the result.
    /// </summary>
    private static ParticleSettings[] Thrust(float degrees, float delay) =>
        After(delay, Picture("skills/thrust", 20, 0.3f, 1.3f) with { Rotation = degrees });
}
