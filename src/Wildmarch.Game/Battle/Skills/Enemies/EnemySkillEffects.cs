using static Wildmarch.Battle.Skills.SkillFx;
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Skills;

/// <summary>What the skills of enemies and bosses show. A key starts with the id of the one who has the skill.</summary>
internal static class EnemySkillEffects
{
    // The reaper's three cuts, in front of it.
    [Template("3003_impact_vfx_1")]
    private static Node Reap() => Fx.Once([.. Fx.Slash(Dark, 11, -30), .. Fx.Hit(Dark, 1.5f)]).Shifted(4, 3.5f);

    [Template("3003_impact_vfx_2")]
    private static Node ReapBack() => Fx.Once([.. Fx.Slash(Poison, 11, 30), .. Fx.Hit(Poison, 1.5f)]).Shifted(4, 3.5f);

    [Template("3003_impact_vfx_3")]
    private static Node Harvest() =>
        Fx.Once([.. Fx.Slash(Dark, 13, -40), .. Fx.Slash(Blood, 13, 40), .. Fx.Blast(Dark, 3)]).Shifted(4, 3.5f);

    // The dragon's stamp, and its breath, both down from its crag to the road.
    [Template("3004_impact_vfx_1")]
    private static Node Stamp() => Fx.Once([.. Fx.Shockwave(Earth, 14), .. Fx.Blast(Earth, 5)]).Shifted(2, -8);

    [Template("3004_impact_vfx_2")]
    private static Node Breath() =>
        Fx.Once(
                Emblem("mote_fire", 2.5f, 0.6f, endScale: 2.6f) with
                {
                    Burst = 6,
                    Rate = 70,
                    Duration = 0.45f,
                    Direction = (-106, -88),
                    Speed = (28, 38),
                    Rotation = (-16, 2),
                }
            )
            .Shifted(6.5f, 11.5f);

    [Template("3011_death_beam_laze_vfx")]
    private static Node DeathBeam() => new LazeVFX(Blood, 1.2f);

    [Template("3011_death_beam_laze_impact")]
    [Template("2027_lazer_vfx_impact")]
    private static Node Drained() => Fx.Once(Fx.Hit(Blood, 1.4f));

    [Template("2027_lazer_vfx")]
    private static Node Drain() => new LazeVFX(Dark) { Lifetime = 0.4f };

    [Template(DeathburstSkillAction.VFX_BUZZ)]
    private static Node Burst() => Fx.Once(Fx.Blast(Poison with { Core = Dark.Core }, 3.5f)).Shifted(0, 1);

    [Template("2013_basic_damage_reduction_bonus_area_effect")]
    private static Node IronAura() => new BuffBasicDamageReductionZoneAffect(Guard);
}
