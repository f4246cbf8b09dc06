namespace Wildmarch.Players;

/// <summary>Every hero and pet that the player has met, and the counters of the pet eggs.</summary>
public sealed class PlayerHeroes : PlayerBase
{
    [Saved("0", "hero_fragment_own")]
    public List<UserHeroFragmentData> HeroFragments { get; set; } = [];

    [Saved("1", "pet_fragment_own")]
    public List<UserPetFragmentData> PetFragments { get; set; } = [];

    /// <summary>Eggs opened in all.</summary>
    [Saved("2", "recruit_pet")]
    public long TotalRecruitPet { get; set; }

    [Saved("3", "ads_pet_gacha")]
    public int CountWatchAdsPetGacha { get; set; }

    [Saved("4", "bonus_egg")]
    public int BonusEggGachaAds { get; set; }

    [Saved("5", "exp_build")]
    public long TotalExpBuild { get; set; }

    /// <summary>The highest pet slot in use.</summary>
    [Saved("6", "current_slot_empty_pet")]
    public int CurrentSlotEmptyPet { get; set; }

    [Saved("7", "pack_bought")]
    public Dictionary<int, int> PackBought { get; set; } = [];

    /// <summary>True for a hero known only by its fragments, too.</summary>
    public bool IsOnwHero(string heroId) => HeroFragments.Exists(hero => hero.Id == heroId);

    public bool IsOnwPet(string petId) => PetFragments.Exists(pet => pet.Id == petId);

    public int GetCountBoughtItemById(int uniquePackId) => PackBought.GetValueOrDefault(uniquePackId);

    public void AddBought(int uniquePackId) => PackBought[uniquePackId] = GetCountBoughtItemById(uniquePackId) + 1;

    public override void InitNewPlayer()
    {
        HeroFragments =
        [
            new(Constant.DEFAULT_HERO_ID)
            {
                IsActived = true,
                IsSelected = true,
                Level = 1,
            },
        ];
        PetFragments = [];
    }

    public override void ResetDaily(DateTime time)
    {
        CountWatchAdsPetGacha = 0;
        Changed(DataUpdatedType.PetGachaAds);
    }
}
