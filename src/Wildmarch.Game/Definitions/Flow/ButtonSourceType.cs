namespace Wildmarch.Definitions;

/// <summary>The screen a button sits on, as sent with click tracking.</summary>
public enum ButtonSourceType
{
    Other = 0,
    main_menu = 1,
    shop = 2,
    quest = 3,
    gear = 4,
    season_pass = 5,
    skill_tree_pass = 6,
    tower_challenge_pass = 7,
    dungeon_dive_pass = 8,
    brand_main_sheet = 9,
}
