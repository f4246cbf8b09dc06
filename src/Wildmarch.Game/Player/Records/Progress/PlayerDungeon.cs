/*
 * Keeps level, ad tickets and completion for four dungeons in one DungeonProgress object each. The
 * saved properties are private windows onto those objects: loading writes through their setters
 * and saving reads through their getters, so there is no second copy to keep in step. Game code
 * reaches the same objects through the indexer, and a change made there is what the next save
 * reads.
 */
namespace Wildmarch.Players;

/// <summary>Progress in the four resource dungeons. The stored form is flat; the indexer gives one dungeon's share.</summary>
public sealed class PlayerDungeon : PlayerBase
{
    /// <summary>
    /// Created once and never replaced, so a DungeonProgress taken from the indexer stays current
    /// even when saved values are loaded into it later.
    /// </summary>
    private readonly DungeonProgress _energy = new();
    private readonly DungeonProgress _pet = new();
    private readonly DungeonProgress _chest = new();
    private readonly DungeonProgress _dust = new();

    /// <summary>
    /// Returns the live object, so this[DungeonType.PetDungeon].LevelIndex = 3 changes what
    /// PetLevel saves. A type without a field gets a new, empty object on each call: reading it
    /// gives zeros and false, and anything written to it is lost.
    /// </summary>
    public DungeonProgress this[DungeonType type] =>
        type switch
        {
            DungeonType.EnergyDungeon => _energy,
            DungeonType.PetDungeon => _pet,
            DungeonType.ChestDungeon => _chest,
            DungeonType.DustDungeon => _dust,
            _ => new DungeonProgress(),
        };

    /// <summary>
    /// Keys 0 to 7 alternate level and ad tickets for energy, pet, chest and dust; keys 8 to 11
    /// hold completion in the same order. A fifth dungeon needs a field, an indexer case and three
    /// properties with unused keys.
    /// </summary>
    [Saved("0", "reach_e_dungeon")]
    private int EnergyLevel
    {
        get => _energy.LevelIndex;
        set => _energy.LevelIndex = value;
    }

    [Saved("1", "ads_e_dungeon")]
    private int EnergyAds
    {
        get => _energy.AdTicketsToday;
        set => _energy.AdTicketsToday = value;
    }

    [Saved("2", "reach_p_dungeon")]
    private int PetLevel
    {
        get => _pet.LevelIndex;
        set => _pet.LevelIndex = value;
    }

    [Saved("3", "ads_p_dungeon")]
    private int PetAds
    {
        get => _pet.AdTicketsToday;
        set => _pet.AdTicketsToday = value;
    }

    [Saved("4", "reach_c_dungeon")]
    private int ChestLevel
    {
        get => _chest.LevelIndex;
        set => _chest.LevelIndex = value;
    }

    [Saved("5", "ads_c_dungeon")]
    private int ChestAds
    {
        get => _chest.AdTicketsToday;
        set => _chest.AdTicketsToday = value;
    }

    [Saved("6", "reach_d_dungeon")]
    private int DustLevel
    {
        get => _dust.LevelIndex;
        set => _dust.LevelIndex = value;
    }

    [Saved("7", "ads_d_dungeon")]
    private int DustAds
    {
        get => _dust.AdTicketsToday;
        set => _dust.AdTicketsToday = value;
    }

    [Saved("8", "completed_energy")]
    private bool EnergyCompleted
    {
        get => _energy.CompletedLast;
        set => _energy.CompletedLast = value;
    }

    [Saved("9", "completed_pet")]
    private bool PetCompleted
    {
        get => _pet.CompletedLast;
        set => _pet.CompletedLast = value;
    }

    [Saved("10", "completed_chest")]
    private bool ChestCompleted
    {
        get => _chest.CompletedLast;
        set => _chest.CompletedLast = value;
    }

    [Saved("11", "completed_dust")]
    private bool DustCompleted
    {
        get => _dust.CompletedLast;
        set => _dust.CompletedLast = value;
    }

    public override void ResetDaily(DateTime time)
    {
        // Goes through the enum, so a dungeon added to the indexer is renewed too; a value without
        // a field only clears a throwaway object. Levels and completion stay.
        foreach (var type in Enum.GetValues<DungeonType>())
            this[type].AdTicketsToday = 0;
    }
}

/// <summary>How far the player is in one resource dungeon.</summary>
public sealed class DungeonProgress
{
    public int LevelIndex { get; set; }

    public int AdTicketsToday { get; set; }

    public bool CompletedLast { get; set; }
}
