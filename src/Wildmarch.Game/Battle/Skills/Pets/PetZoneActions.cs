/*
 * Lays lasting zones on the ground at the cast point. Each action first makes sure that there is
 * an opponent, then fills a zone model from its row and gives it to PlaceZone with the address of
 * the zone's template. Two of them also pass the hero, for the zone to follow. The zone models
 * take their values in differing orders, so check each constructor before moving an argument.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>A whirl round the pet's hero that slows and hurts opponents, and goes where the hero goes.</summary>
public sealed class LittleParrotSkillAction : PetDefaultSkillAction<LittleParrotSkillDataConfigItem>
{
    public const string AREA_AFFECT_SLOW = "5001_slow_area_effect";

    protected override void OnCastPoint(CancellationToken token)
    {
        // The opponent is only a condition for casting; the zone is centred on the hero. A pet
        // without a hero casts nothing.
        if (ClosestOpponent() is null || Hero is not { } hero)
            return;
        // EffectPerAttackTime comes before EffectTime here, the reverse of the Chomper's model.
        var zone = new SlowEclipseZoneAffectModel(
            SpawnPoint,
            hero.Position,
            Row.WithEclipse,
            Row.HeightEclipse,
            Row.DamageByAttackPercent,
            Row.SlowPecent,
            Row.EffectPerAttackTime,
            Row.EffectTime
        );
        PlaceZone(AREA_AFFECT_SLOW, zone, hero);
    }
}

/// <summary>Throws a biting patch under the closest opponent.</summary>
public sealed class ChomperSkillAction : PetDefaultSkillAction<ChomperSkillDataConfigItem>
{
    public const string AREA_AFFECT_DAMAGE = "damage_zone_chomper_area";

    protected override DamageSource Source => LegendSource;

    protected override void OnCastPoint(CancellationToken token)
    {
        if (ClosestOpponent() is not { } target)
            return;
        // The target's position is read once, and no entity is passed to PlaceZone, so the patch
        // stays where it was thrown even if the target walks off.
        var zone = new DamageZoneAffectModel(
            Source,
            SpawnPoint,
            target.Position,
            Row.DamageByAttackPercent,
            Row.EffectTime,
            Row.EffectPerAttackTime,
            Row.EffectSize
        );
        PlaceZone(AREA_AFFECT_DAMAGE, zone);
    }
}

/// <summary>Sets a strip on fire to the side that the pet faces, wherever its opponents are.</summary>
public sealed class FalconSkillAction : PetDefaultSkillAction<FalconSkillDataConfigItem>
{
    public const string SKILL_PROJECTILE = "falcon_vfx";

    protected override void OnCastPoint(CancellationToken token)
    {
        // Only asks whether anyone is there. The strip's direction comes from the way the caster
        // faces, so it may miss that opponent.
        if (ClosestOpponent() is null)
            return;
        // Stays null when the row allows no burn; the fire then deals just its own damage.
        StatusEffectModel[]? burn = Row.CanCauseBurnEffect
            ? [new BurnAttackStatusEffectModel(Row.BurnDamageByAttackPercent, Row.BurnDamageDuration)]
            : null;
        var zone = new FireZoneAffectModel(
            SpawnPoint,
            Caster.Model.FaceDirection,
            Row.Length,
            Row.Wide,
            Row.DamageByAttackPercent,
            Row.EffectPerAttackTime,
            burn,
            Row.EffectTime
        );
        PlaceZone(SKILL_PROJECTILE, zone);
    }
}

/// <summary>A pool of poison that goes where the pet's hero goes.</summary>
public sealed class MonopolySkillAction : PetDefaultSkillAction<MonopolySkillDataConfigItem>
{
    public const string AREA_AFFECT_SLOW = "5021_poison_area_effect";

    private const string SOUND_NAME = "sfx_pet_5021_skill";

    protected override DamageSource Source => LegendSource;
    protected override CastEnd End => CastEnd.AtCastPoint;

    protected override void OnCastPoint(CancellationToken token)
    {
        // Comes before the check for a target, so the sound plays even when no pool is laid.
        AudioController.Play(SOUND_NAME, token);
        if (ClosestOpponent() is not { } target)
            return;
        var zone = new PoisonZoneAffectModel(
            Source,
            SpawnPoint,
            target.Position,
            Row.DamageByAttackPercent,
            Row.EffectTime,
            ZonePoison.Of(Caster.Model),
            Row.EffectPerAttackTime,
            Row.EffectSize
        );
        // Hero may be null here, as it isn't checked above, unlike in the parrot's cast. The
        // pool's model is aimed at the opponent's position, not the hero's.
        PlaceZone(AREA_AFFECT_SLOW, zone, Hero);
    }
}
