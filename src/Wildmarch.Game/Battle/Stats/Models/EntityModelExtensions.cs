namespace Wildmarch.Battle.Stats;

/// <summary>Sorts the kinds of battle actor into the groups that rules speak of.</summary>
public static class EntityModelExtensions
{
    public static bool IsHero(this EntityType type) => type == EntityType.Hero;

    public static bool IsPet(this EntityType type) => type == EntityType.Pet;

    public static bool IsEnemyOrBoss(this EntityType type) => type is EntityType.Enemy or EntityType.Boss;

    /// <summary>Those that can be fought: pets and glows do not count.</summary>
    public static bool IsCharacter(this EntityType type) => type.IsHero() || type.IsEnemyOrBoss();

    public static bool IsObjectTree(this EntityType type) => type == EntityType.ObjectTree;

    public static bool IsObjectCrystal(this EntityType type) => type == EntityType.ObjectCrystal;

    public static bool IsObject(this EntityType type) => type.IsObjectTree() || type.IsObjectCrystal();
}
