namespace Wildmarch.Screens.Events;

/// <summary>The mine's pictures and sounds.</summary>
internal static class MiningLook
{
    public const string Soil = "mining/soil";
    public const string Dug = "mining/dug";
    public const string Dark = "mining/dark";
    public const string FrameValid = "mining/frame_valid";
    public const string FrameInvalid = "mining/frame_invalid";
    public const string Burst = "mining/burst";
    public const string Sparkle = "mining/sparkle";
    public const string Backdrop = "mining/backdrop";
    public const string Sky = "mining/sky";

    /// <summary>The earth between the tiles below the surface.</summary>
    public static readonly Color Earth = Color.Hex(0x2f1d18);

    /// <summary>The stone of the chips a blow knocks off, as the rocks are drawn.</summary>
    public static readonly Color ChipLight = Color.Hex(0x9a9cb6);

    public static readonly Color ChipDark = Color.Hex(0x6b6d86);

    public const string SoundDig = "sfx_mining_dig";
    public const string SoundCrack = "sfx_mining_crack";
    public const string SoundChest = "sfx_mining_chest";
    public const string SoundRoot = "sfx_mining_root";
    public const string SoundBomb = "sfx_mining_bomb";
    public const string SoundDrill = "sfx_mining_drill";
    public const string SoundDescend = "sfx_mining_descend";
    public const string SoundRefuse = "sfx_mining_refuse";
    public const string SoundPickUp = "sfx_mining_pick_up";

    /// <summary>What a tile shows for what it holds; nothing for open ground.</summary>
    public static string? ObjectOf(MiningObjectType type) =>
        type switch
        {
            MiningObjectType.None => null,
            MiningObjectType.Chest => "mining/chest",
            MiningObjectType.ChestOpened => "mining/chest_open",
            MiningObjectType.Rock => "mining/rock",
            MiningObjectType.RockBroken => "mining/rock_broken",
            MiningObjectType.GrassRoot => "mining/grass_root",
            MiningObjectType.Grass => "mining/grass",
            _ => "mining/bubble",
        };
}
