/*
 * Fills the table that leads from a skill type to the recipe for its action. Most entries give
 * only a factory for the action, one brings its own model and strategy as well, and three share an
 * inert recipe. A new pet skill needs an entry here besides its action class.
 */
using static Wildmarch.Battle.Skills.SkillRecipe;

namespace Wildmarch.Battle.Skills;

/// <summary>The skill of each pet, and the two turrets that rings grant.</summary>
internal sealed class PetSkills : SkillFamily
{
    public PetSkills()
    {
        // A factory rather than a shared instance, because actions keep state of their own, such
        // as the hero they follow, the fox's flames or the charged flag of Flash.
        this[SkillType.SproutShroom] = Of(() => new SproutShroomSkillAction());
        this[SkillType.Canary] = Of(() => new CanarySkillAction());
        this[SkillType.Minotaur] = Of(() => new MinotaurSkillAction());
        this[SkillType.CactusFighter] = Of(() => new CactusFighterSkillAction());
        this[SkillType.FlameFox] = Of(() => new FlameFoxSkillAction());
        this[SkillType.GlazedShroom] = Of(() => new GlazedShroomSkillAction());

        this[SkillType.LittleOrange] = Of(() => new LittleOrangeSkillAction());
        this[SkillType.Beetle] = Of(() => new BeetleSkillAction());
        this[SkillType.Flash] = Of(() => new FlashSkillAction());

        this[SkillType.SlimeBaby] = Of(() => new SlimeBabySkillAction());
        this[SkillType.MsShroom] = Of(() => new MsShroomSkillAction());
        this[SkillType.IceShroom] = Of(() => new IceShroomSkillAction());
        this[SkillType.Snowy] = Of(() => new SnowySkillAction());
        this[SkillType.IceWindFox] = Of(() => new IceWindFoxSkillAction());
        this[SkillType.VenomShroom] = Of(() => new VenomShroomSkillAction());
        // Turrets use the pets' base class, but a caster whose model is no PetModel leaves Hero
        // null. Neither turret action reads Hero, so both work without one.
        this[SkillType.ArcherTurret] = Of(() => new ArcherTurretSkillAction());
        this[SkillType.MissileTurret] = Of(() => new MissileTurretSkillAction());

        this[SkillType.LittleParrot] = Of(() => new LittleParrotSkillAction());
        this[SkillType.Chomper] = Of(() => new ChomperSkillAction());
        this[SkillType.Falcon] = Of(() => new FalconSkillAction());
        this[SkillType.Monopoly] = Of(() => new MonopolySkillAction());

        this[SkillType.BabyDragon] = Of(() => new BabyDragonSkillAction());
        this[SkillType.GreenLeafFrog] = Of(() => new GreenLeafFrogSkillAction());
        this[SkillType.LittleElle] = Of(() => new LittleElleSkillAction());
        // Passes three factories, for the model, the strategy and the action, where the other
        // entries pass only the action's.
        this[SkillType.Pinky] = new(
            data => new PinkySkillModel(data),
            () => new PinkySkillStrategy(),
            () => new PinkySkillAction()
        );

        // These pets are worth the standing bonus of their rows; a cast does nothing.
        this[SkillType.PurpleDemonFox] = this[SkillType.SlimeKing] = this[SkillType.Unicorn] = Inert;
    }
}
