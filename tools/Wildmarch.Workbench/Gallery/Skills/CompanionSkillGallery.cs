/*
 * Turns tables of skills and moments into gallery entries, each a SkillShot given to In under its
 * family's name. Turrets and glows are cast just as SkillShot stages them. A pet's skill needs a
 * pet built beside the hero, while artifacts and brands are equipped on the hero, who stays the
 * caster. Pet and artifact ids are worked out from the numeric value of the skill type, so
 * renumbering that enum changes which companion is shown.
 */
using static Wildmarch.Definitions.SkillType;

namespace Wildmarch.Workbench.Gallery;

/// <summary>The skills of pets, turrets, glows, artifacts and champions in mid-cast. Those that do nothing have no picture.</summary>
public sealed class CompanionSkillGallery : IGallery
{
    /// <summary>
    /// Added to the skill type's number to make the pet's id: a type numbered 5 would give "3005".
    /// </summary>
    private const int PET_ID_OFFSET = 3000;
    /// <summary>
    /// The id that goes with HolySword. The others follow by their distance from it in the enum, so
    /// HolySword gives 2 + 0 = 2 and a type two places later gives 4. The artifact types must
    /// therefore keep the order of their ids.
    /// </summary>
    private const int FIRST_ARTIFACT_ID = 2;

    /// <summary>
    /// The seconds are the moment of the cast to picture, chosen for each skill: from 0.14 for
    /// IceShroom to 1.8 for Chomper.
    /// </summary>
    private static readonly (SkillType Type, float Seconds)[] Pets =
    [
        (LittleParrot, 1.2f),
        (SlimeBaby, 0.5f),
        (SproutShroom, 0.7f),
        (GreenLeafFrog, 0.48f),
        (LittleOrange, 0.7f),
        (MsShroom, 0.75f),
        (Pinky, 0.6f),
        (Canary, 0.7f),
        (VenomShroom, 0.85f),
        (Beetle, 0.7f),
        (Minotaur, 0.7f),
        (Chomper, 1.8f),
        (Falcon, 1.3f),
        (IceShroom, 0.14f),
        (Snowy, 0.18f),
        (CactusFighter, 0.7f),
        (FlameFox, 1.3f),
        (GlazedShroom, 0.7f),
        (IceWindFox, 0.35f),
        (LittleElle, 0.48f),
        (Monopoly, 1.7f),
        (BabyDragon, 1),
        (Flash, 0.7f),
    ];

    private static readonly SkillShot[] Turrets = [new(ArcherTurret, 0.06f), new(MissileTurret, 0.28f)];

    private static readonly SkillShot[] Glows =
    [
        new(RacingHorse, 0.2f),
        new(Cloudwalker, 0.22f),
        new(Toffee, 0.52f),
        new(SharpBlade, 0.3f),
        new(Pharaoh, 0.35f),
    ];

    private static readonly (SkillType Type, float Seconds)[] Artifacts =
    [
        (HolySword, 0.7f),
        (Demonic, 0.55f),
        (Thundercloud, 1.2f),
        (DemonSword, 0.2f),
        (HeavenMark, 0.55f),
        (HeavenWrath, 0.75f),
    ];

    // Each waits half a second for its banner.
    private static readonly (int Id, SkillType Type, float Seconds)[] Brands =
    [
        (8501, SuperMissile, 1.65f),
        (8502, ShockWave, 1.5f),
        (8503, PoisonMist, 2),
        (8504, SummonTurret, 1.7f),
        (8505, SonicWave, 1.2f),
        (8506, SkyCollapse, 1.2f),
        (8507, MeteorRain, 1.75f),
        (8508, TargetLock, 1.5f),
        (8509, StraightLaser, 1.05f),
    ];

    /// <summary>
    /// Brands write their ids out in the table, and each id is used twice: as text to name the
    /// source of the stats, and as a number to equip the brand.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Pets.Select(row =>
                new SkillShot(row.Type, row.Seconds)
                {
                    Caster = hero => AddPet(hero, $"{(int)row.Type + PET_ID_OFFSET}"),
                }.In("pet")
            ),
            .. Turrets.Select(shot => shot.In("turret")),
            .. Glows.Select(shot => shot.In("glow")),
            .. Artifacts.Select(row =>
                new SkillShot(row.Type, row.Seconds)
                {
                    Caster = Hero(hero => hero.InitArtifact(FIRST_ARTIFACT_ID + (row.Type - HolySword))),
                }.In("artifact")
            ),
            .. Brands.Select(row =>
                new SkillShot(row.Type, row.Seconds)
                {
                    Source = (StatSourceType.BrandHero, $"{row.Id}"),
                    Caster = Hero(hero => hero.InitBrand([row.Id])),
                }.In("brand")
            ),
        ];

    /// <summary>
    /// Wraps an equipping step as a caster that hands back the same hero. The step runs when the
    /// shot asks for its caster, not when the entries are listed.
    /// </summary>
    private static Func<HeroEntity, CharacterEntity> Hero(Action<HeroEntity> equip) =>
        hero =>
        {
            equip(hero);
            return hero;
        };

    /// <summary>
    /// Builds the pet by hand at the hero's first pet point, which must exist. The model and the
    /// entity share one id, and the unique id comes from the hero's own manager, so it fits in with
    /// the entities already there. Its control is blocked, leaving the shot to start the skill.
    /// </summary>
    private static PetEntity AddPet(HeroEntity hero, string id)
    {
        var data = new CharacterModelData
        {
            CharacterId = id,
            AttackType = AttackType.RangedAttack,
            CharacterLevelModel = SkillShot.Level(health: 1),
        };
        var anchor = hero.PetPoint.Points[0];
        var model = new PetModel(
            hero.EntitiesManager.NextEntityUId(),
            id,
            EntityTeam.TeamA,
            anchor,
            data,
            hero,
            default
        )
        {
            IsBlockControl = true,
        };
        return EntitiesManager.BuildEntity<PetEntity>(id, model, anchor.WorldPosition, isActive: true);
    }
}
