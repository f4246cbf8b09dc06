/*
 * Turns ids of chapter areas and bosses, and types of entities, into the names or numbers of the
 * art that shows them. GetBackgroundAreaName does the most: it picks an area number, passes it
 * through MappingBackgroundChapterRawId and builds the sprite name. The other lookups stand alone,
 * and unlisted input gets a default instead of an error.
 */
namespace Wildmarch.Definitions;

public static partial class Constant
{
    private const int BACKGROUND_CYCLE = 16;
    private const int DEMO_CHAPTER_AREA = 99;

    /// <summary>Areas 12 to 16 have no background of their own, and borrow one.</summary>
    public static int MappingBackgroundChapterRawId(int rawId) =>
        rawId switch
        {
            12 => 2,
            13 => 3,
            14 => 10,
            15 => 9,
            16 => 8,
            _ => rawId,
        };

    public static string GetBackgroundAreaName(int chapterAreaId, int index, GameModeType mode)
    {
        // In these modes a non-negative id wraps into 1 to 16 before the mapping: 16 becomes 1,
        // and 11 becomes 12, which borrows background 2. The demo area is tested first, so 99
        // gives 1 in every mode.
        bool cycles = mode is GameModeType.TowerChallenge or GameModeType.EnergyDungeon or GameModeType.PetDungeon;
        int area =
            chapterAreaId == DEMO_CHAPTER_AREA
                ? 1
                : MappingBackgroundChapterRawId(cycles ? chapterAreaId % BACKGROUND_CYCLE + 1 : chapterAreaId);
        return $"gameplay_bg_{area}({index})";
    }

    public static int GetBackgroundDungeonDiveByBossId(string? bossId) =>
        bossId switch
        {
            "3001" => 2,
            "3002" => 4,
            "3003" => 8,
            "3004" => 10,
            _ => 5,
        };

    public static string GetEntityExplosionEffectName(EntityType type) =>
        type switch
        {
            EntityType.Hero or EntityType.Enemy => "enemy_explode_effect_soul",
            EntityType.Boss => "boss_explode_effect",
            EntityType.ObjectTree or EntityType.ObjectCrystal => "object_explode_effect",
            _ => "enemy_explode_effect_skele",
        };
}
