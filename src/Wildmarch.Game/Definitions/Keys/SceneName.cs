/*
 * Names the scenes for loading by string, so a value has to match its scene exactly. The values
 * don't follow from the constants: the battle modes end in "MapScene", even where the constant
 * says only "SCENE", while the main menu and reload scenes do not.
 */
namespace Wildmarch.Definitions;

/// <summary>The names the scene loader takes.</summary>
public static class SceneName
{
    public const string BATTLE_MAP_SCENE = "BattleMapScene";
    public const string MAIN_MENU_SCENE = "MainMenuScene";
    public const string TOWER_CHALLENGE_SCENE = "TowerChallengeMapScene";
    public const string ENERGY_DUNGEON_SCENE = "EnergyDungeonMapScene";
    public const string PET_DUNGEON_SCENE = "PetDungeonMapScene";
    public const string CHEST_DUNGEON_SCENE = "ChestDungeonMapScene";
    public const string DUST_DUNGEON_SCENE = "DustDungeonMapScene";
    public const string DUNGEON_DIVE_SCENE = "DungeonDiveMapScene";
    public const string PVP_SCENE = "PvPMapScene";
    public const string SEAL_BATTLE_SCENE = "SealBattleMapScene";
    public const string RELOAD_SCENE = "ReloadScene";
}
