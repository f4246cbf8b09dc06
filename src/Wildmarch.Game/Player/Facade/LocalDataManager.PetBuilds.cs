namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public long TotalExpBuild => Player.Heroes.TotalExpBuild;

    public void AddTotalExpBuild(long addValue) => Store(() => Player.Heroes.TotalExpBuild += addValue);

    public int GetLevelPetBuild() =>
        LevelFor(TotalExpBuild, Config.GetPetBuildLevelConfig().Items.Select(row => row.TotalExp));

    /// <summary>Keeps a rolled build until the player confirms it or rolls again.</summary>
    public void SetNewBuild(string petId, List<PetBuildStatItemData> items) =>
        Store(() => GetPetDataById(petId)?.NewBuild = new PetBuildData(items));

    public bool TryGetNewPetBuild(
        string petId,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PetBuildData? build
    )
    {
        build = GetPetDataById(petId) is { HaveNewBuild: true } pet ? pet.NewBuild : null;
        return build is not null;
    }

    public void ConfirmNewPetBuild(string petId)
    {
        if (GetPetDataById(petId) is not { HaveNewBuild: true } pet)
            return;
        (pet.OriginalBuild, pet.NewBuild) = (pet.NewBuild, null);
        Save();
        Messenger.Publish(new PetInfoMessage(PetInfoMessageType.ConfirmNewPetBuild, []));
    }

    /// <summary>The confirmed build; every pet's record has one from when it is made or loaded.</summary>
    public PetBuildData GetOriginalPetBuild(string petId, UserPetFragmentData? pet = null) =>
        (pet ?? GetPetDataById(petId))?.OriginalBuild ?? new PetBuildData();

    /// <summary>Gives a pet that a save holds without a confirmed build an empty one.</summary>
    public void FillPetBuilds()
    {
        foreach (var pet in PetFragments.Where(pet => pet.OriginalBuild is null))
            Store(() => pet.OriginalBuild = new PetBuildData());
    }

    public void SetLockPetBuildStatItem(string petId, int index, bool isLock)
    {
        if (GetOriginalPetBuild(petId).BuildStatItemData.ElementAtOrDefault(index) is not { } line)
            return;
        Store(() => line.IsLocked = isLock);
        Messenger.Publish(new PetInfoMessage(PetInfoMessageType.LockUnlockItemBuildCompleted, []));
    }

    /// <summary>One line always stays free to roll.</summary>
    public bool IsMaxLockedPetBuild(string petId) =>
        GetOriginalPetBuild(petId).BuildStatItemData.Count(line => !line.IsLocked) <= 1;
}
