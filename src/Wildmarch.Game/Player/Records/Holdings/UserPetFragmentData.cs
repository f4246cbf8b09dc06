namespace Wildmarch.Players;

/// <summary>One pet. Its talents, skills and cards belong to the stored format; no feature changes them.</summary>
public sealed class UserPetFragmentData
{
    private const int NONE_CHOSEN = -1;

    public UserPetFragmentData() { }

    public UserPetFragmentData(string id)
    {
        Id = id;
        Level = 1;
        TalentSelected = SkillSelected = PermaCardSelected = NONE_CHOSEN;
    }

    [Saved("0", "fragment_id")]
    public string Id { get; set; } = "";

    [Saved("1", "frangment_count")]
    public int FragmentsCount { get; set; }

    [Saved("2", "actived")]
    public bool IsActived { get; set; }

    /// <summary>The pet sits in a battle slot.</summary>
    [Saved("3", "selected")]
    public bool IsSelected { get; set; }

    [Saved("4", "level")]
    public int Level { get; set; }

    [Saved("5", "talent")]
    public int TalentSelected { get; set; }

    [Saved("6", "skill")]
    public int SkillSelected { get; set; }

    [Saved("7", "perma_card")]
    public int PermaCardSelected { get; set; }

    [Saved("8", "ultimate_card_active")]
    public bool IsUltimateCardActive { get; set; }

    [Saved("9", "talents")]
    public List<int> TalentActiveds { get; set; } = [];

    [Saved("10", "skills")]
    public List<int> SkillActiveds { get; set; } = [];

    [Saved("11", "perma_cards")]
    public List<int> PermaCardActiveds { get; set; } = [];

    [Saved("12", "buff_alls")]
    public List<int> BuffAllActiveds { get; set; } = [];

    [Saved("13", "show_case")]
    public bool IsShowCase { get; set; }

    /// <summary>The battle slot, from 1; 0 for none.</summary>
    [Saved("14", "slot_index")]
    public int SlotIndex { get; set; }

    [Saved("15", "ori")]
    public PetBuildData? OriginalBuild { get; set; } = new();

    /// <summary>A rolled build that waits to be confirmed or dropped.</summary>
    [Saved("16", "new")]
    public PetBuildData? NewBuild { get; set; }

    public bool HaveNewBuild => NewBuild is { BuildStatItemData.Count: > 0 };

    /// <summary>The pets in battle slots: in list order when the flag is set, else from the last slot down.</summary>
    public static UserPetFragmentData[] Selected(List<UserPetFragmentData> pets, bool sortWithSlotIndex)
    {
        var selected = pets.Where(pet => pet.IsSelected);
        return [.. sortWithSlotIndex ? selected : selected.OrderByDescending(pet => pet.SlotIndex)];
    }

    public bool IsActivePet() => IsActived;

    public RarityType GetRarity() => DataManager.Config.GetPetFragmentItem(Id)?.RarityType ?? RarityType.Common;

    /// <summary>A shallow copy, which shares the lists and builds.</summary>
    public UserPetFragmentData Clone() => (UserPetFragmentData)MemberwiseClone();
}
