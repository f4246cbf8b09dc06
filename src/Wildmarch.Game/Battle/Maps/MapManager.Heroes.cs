/*
 * Builds a complete hero for either side: SpawnHero creates it, applies the mode's bonuses, and
 * then attaches artifact, brands, pets and glow from the player's data. Pets and glow are created
 * with the hero as their owner, so the hero must exist first. A mode can move them by overriding
 * the two methods that give their places.
 */
using System.Globalization;

namespace Wildmarch.Battle.Maps;

// A hero and everything that comes with it.
public abstract partial class MapManager
{
    private const int MAX_PETS = 4;

    /// <summary>Spawns a side's hero with its artifact, brands, equipment, pets and glow.</summary>
    protected HeroEntity SpawnHero(
        PlayerPower power,
        string heroId,
        Vector2 position,
        EntityTeam team = EntityTeam.TeamA
    )
    {
        var hero = EntitiesManager.CreateHero(power, heroId, team, position);
        // Side A faces right and any other team left, so the two sides face each other.
        hero.SetSide(facesRight: team == EntityTeam.TeamA);
        // The base version does nothing; a mode overrides it to add its bonuses.
        BuffPeakDungeon(hero.Model, EntityType.Hero);
        hero.InitArtifact(power.ArtifactEquipedId);
        hero.InitBrand(power.GetBrandHeroSelectedIds());
        SpawnPets(power, hero);
        SpawnGlow(power, hero);
        hero.UpdateState(CharacterState.Idle);
        return hero;
    }

    /// <summary>The places of the pets, slot by slot. There are no more pets than places.</summary>
    protected virtual IReadOnlyList<Node> GetPetPoints(HeroEntity hero) => hero.PetPoint.Points;

    protected virtual Node GetGlowPoint(HeroEntity hero) => hero.GlowPoint.Points[0];

    /// <summary>
    /// Ids are paired with places before unknown pets are dropped, so a gap stays a gap: if the
    /// second of three ids matches no pet, the third still stands at the third place. Zip ends at
    /// the shorter list, so a hero with fewer than four places gets fewer pets.
    /// </summary>
    private void SpawnPets(PlayerPower power, HeroEntity hero) =>
        hero.InitPet([
            .. from slot in power.GetPetSelectedIds().Take(MAX_PETS).Zip(GetPetPoints(hero))
            let record = power.Pets.Find(pet => pet.Id == slot.First)
            where record is { Id.Length: > 0 }
            select EntitiesManager.CreatePet(record.Id, record.Level, hero, slot.Second),
        ]);

    private void SpawnGlow(PlayerPower power, HeroEntity hero) =>
        hero.InitGlow(
            power.GlowEquipedId >= 1 && power.GetGlow(power.GlowEquipedId) is { } glow
                ?
                [
                    EntitiesManager.CreateGlow(
                        glow.Id.ToString(CultureInfo.InvariantCulture),
                        glow.Level,
                        hero,
                        GetGlowPoint(hero)
                    ),
                ]
                : []
        );
}
