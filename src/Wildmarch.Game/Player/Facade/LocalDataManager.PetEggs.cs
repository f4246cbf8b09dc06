/*
 * Opens pet eggs and keeps the counters that decide what they give. OpenEgg hatches one egg at a
 * time: HatchEgg draws a rarity from the row of the current gacha level, then a pet from that
 * rarity's pool, and adds one fragment of it. The level comes from the total of eggs opened,
 * through LevelFor. Watched ads are counted apart and raise only the bonus eggs.
 */
namespace Wildmarch.Players;

/// <summary>What one egg gave.</summary>
public sealed record PetGachaResourceResult(ResourceData PetResource, bool IsNew);

public sealed partial class LocalDataManager
{
    /// <summary>Eggs opened in all.</summary>
    public long TotalRecruitPet => Player.Heroes.TotalRecruitPet;

    public long CountWatchAdsPetGacha => Player.Heroes.CountWatchAdsPetGacha;

    public int BonusEggByAds => Player.Heroes.BonusEggGachaAds;

    /// <summary>Counts from 1, and grows with the eggs opened.</summary>
    public int GetLevelPetGacha() =>
        LevelFor(TotalRecruitPet, Config.GetPetGachaRateConfig().Items.Select(row => row.TotalRecruit));

    public List<PetGachaResourceResult> OpenEgg(long openCount)
    {
        List<PetGachaResourceResult> results = [];
        for (long i = 0; i < openCount; i++)
        {
            if (HatchEgg() is { } result)
                results.Add(result);
            // Counted after each egg, even one that gave nothing, so the level can rise within a
            // batch and the next egg then uses the new row.
            AddTotalRecruit();
        }
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.GachaPetCompleted));
        return results;
    }

    public void AddTotalRecruit()
    {
        Store(() => Player.Heroes.TotalRecruitPet++);
        AchievementMessage.Reached(Achievement.PetSlots, LevelUnlockPet());
    }

    /// <summary>Each ad watched makes the next one give an egg more, up to the table's limit.</summary>
    public void AddCountWatchAdsPetGacha()
    {
        Player.Heroes.CountWatchAdsPetGacha++;
        // With a base of 10 and a maximum of 12, the bonus grows to 2 and stays there, while the
        // ad count goes on rising.
        if (Config.GetBaseReturnByAdsGachaPet() + BonusEggByAds < Config.GetMaxReturnByAdsGachaPet())
            Player.Heroes.BonusEggGachaAds++;
        SaveAndAnnounce(DataUpdatedType.PetGachaAds);
    }

    private PetGachaResourceResult? HatchEgg()
    {
        // Levels count from 1 and rows from 0. With thresholds 10, 30 and 60, a total of 10 gives
        // level 2, so row 1; from 30 on the level stays 3.
        var rates = Config.GetPetGachaRateConfig().Items[GetLevelPetGacha() - 1].PetRateByRarities;
        if (DrawByRate(rates, rate => rate.Rate, RandomType.None) is not { } rarity)
            return null;
        if (Config.GetGachaHeroConfigItem(rarity.RarityType) is not { } pool)
            return null;
        var pet = DrawByRate(
            pool.FragmentsData,
            pet => pet.RateValue + (HasPetFragment(pet.FragmentId) ? pet.BonusOwned : 0),
            RandomType.None
        );
        if (pet is null)
            return null;

        // Must be read before the fragment is added, since adding creates the record and the pet
        // would no longer look new.
        bool isNew = !HasPetFragment(pet.FragmentId);
        AddPetFragmentCount(pet.FragmentId, 1);
        if (pool.RarityType == RarityType.Mythic)
            AddFlashSalePacks(FlashSaleType.FlashSalePetMythic, pet.FragmentId);
        return new PetGachaResourceResult(
            new ResourceData(ResourceType.PetFragment, int.Parse(pet.FragmentId), 1),
            isNew
        );
    }

    /// <summary>The position, from 1, of the first threshold above the total, or else of the last one.</summary>
    private static int LevelFor(long total, IEnumerable<long> thresholds) =>
        thresholds.SkipLast(1).TakeWhile(threshold => threshold <= total).Count() + 1;
}
