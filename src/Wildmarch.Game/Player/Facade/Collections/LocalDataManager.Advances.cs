/*
 * Reads and changes the player's artifacts and glows. Reads go straight to the live records in
 * Player. Each public change has an artifact and a glow version, which share the generic helpers
 * at the end and differ in the list, the table and the announced DataUpdatedType. A change is
 * written to the record first and then saved and announced, so listeners find the new state;
 * achievements come last.
 */
namespace Wildmarch.Players;

// Artifacts and glows are twins: a basic item fed with experience, and advanced ones gathered as fragments.
// Nothing here checks or spends a cost: the screens do that first.
public sealed partial class LocalDataManager
{
    public List<UserArtifactAdvanceData> ArtifactAdvanceItems => Player.Artifact.ArtifactAdvanceItems;
    public int ArtifactLevel => Player.Artifact.ArtifactLevel;
    public int ArtifactExp => Player.Artifact.ArtifactExp;
    public int ArtifactEquipedId => Player.Artifact.ArtifactEquipedId;

    public List<UserGlowAdvanceData> GlowAdvanceItems => Player.Glow.GlowAdvanceItems;
    public int GlowLevel => Player.Glow.GlowLevel;
    public int GlowExp => Player.Glow.GlowExp;
    public int GlowEquipedId => Player.Glow.GlowEquipedId;

    public UserArtifactAdvanceData? GetArtifact(int artifactId) =>
        ArtifactAdvanceItems.Find(item => item.Id == artifactId);

    public UserGlowAdvanceData? GetGlow(int glowId) => GlowAdvanceItems.Find(item => item.Id == glowId);

    /// <summary>
    /// An item without a record counts as 0, so callers need not tell unknown from used up.
    /// </summary>
    public int GetArtifactQuantity(int artifactId) => GetArtifact(artifactId)?.Quantity ?? 0;

    public int GetGlowQuantity(int glowId) => GetGlow(glowId)?.Quantity ?? 0;

    /// <summary>
    /// Returns the new total, or 0 without saving when the id is below 1.
    /// </summary>
    public int AddArtifactNumber(int artifactId, int number) =>
        AddAdvanceFragments(ArtifactAdvanceItems, artifactId, number, DataUpdatedType.ArtifactQuantity);

    public int AddGlowNumber(int glowId, int number) =>
        AddAdvanceFragments(GlowAdvanceItems, glowId, number, DataUpdatedType.GlowQuantity);

    public bool ArtifactAdvanceRemoveQuantity(int id, int number) =>
        RemoveAdvanceFragments(GetArtifact(id), number, DataUpdatedType.ArtifactQuantity);

    public bool GlowAdvanceRemoveQuantity(int id, int number) =>
        RemoveAdvanceFragments(GetGlow(id), number, DataUpdatedType.GlowQuantity);

    /// <summary>
    /// Creates the record if there is none, so an item can be unlocked before any fragment was
    /// gathered. Fragments already held are kept, since nothing is spent here.
    /// </summary>
    public void ArtifactAdvanceUnlock(int id)
    {
        GetOrAddAdvance(ArtifactAdvanceItems, id).IsActived = true;
        SaveAndAnnounce(DataUpdatedType.ArtifactAdvancedUnlock);
        AchievementMessage.Reached(Achievement.ArtifactFormUnlocked);
    }

    public void GlowAdvanceUnlock(int id)
    {
        GetOrAddAdvance(GlowAdvanceItems, id).IsActived = true;
        SaveAndAnnounce(DataUpdatedType.GlowAdvancedUnlock);
        AchievementMessage.Reached(Achievement.GlowFormUnlocked);
    }

    /// <summary>
    /// unlockNew applies only when the record is created by this call. An item that already has a
    /// locked record gains the star but stays locked.
    /// </summary>
    public void ArtifactAdvanceStarUp(int id)
    {
        GetOrAddAdvance(ArtifactAdvanceItems, id, unlockNew: true).Stars++;
        SaveAndAnnounce(DataUpdatedType.ArtifactAdvancedStarUp);
    }

    public void GlowAdvanceStarUp(int id)
    {
        GetOrAddAdvance(GlowAdvanceItems, id, unlockNew: true).Stars++;
        SaveAndAnnounce(DataUpdatedType.GlowAdvancedStarUp);
    }

    /// <summary>
    /// A locked or unknown item is ignored without a message, and what is worn stays on.
    /// </summary>
    public void ArtifactAdvanceEquiped(int id)
    {
        if (GetArtifact(id) is { IsActived: true })
            WearArtifact(id);
    }

    public void GlowAdvanceEquiped(int id)
    {
        if (GetGlow(id) is { IsActived: true })
            WearGlow(id);
    }

    /// <summary>
    /// Id 0 stands for nothing worn. It cannot clash with an item that gathered fragments, because
    /// AddAdvanceFragments refuses ids below 1.
    /// </summary>
    public void ArtifactAdvanceUnEquiped() => WearArtifact(0);

    public void GlowAdvanceUnEquiped() => WearGlow(0);

    /// <summary>
    /// Adds the experience to what was left over and may climb several levels at once. Level and
    /// rest are assigned together, after both old values were read. The save, the message and the
    /// achievement follow even if no level was gained.
    /// </summary>
    public void ArtifactLevelUp(int exp)
    {
        (Player.Artifact.ArtifactLevel, Player.Artifact.ArtifactExp) = SpendOnLevels(
            ArtifactLevel,
            ArtifactExp + exp,
            level => Config.GetArtifactConfigItem(level)?.Cost
        );
        SaveAndAnnounce(DataUpdatedType.ArtifactLevelUp);
        AchievementMessage.Reached(Achievement.ArtifactLevel, ArtifactLevel);
    }

    public void GlowLevelUp(int exp)
    {
        (Player.Glow.GlowLevel, Player.Glow.GlowExp) = SpendOnLevels(
            GlowLevel,
            GlowExp + exp,
            level => Config.GetGlowConfigItem(level)?.Cost
        );
        SaveAndAnnounce(DataUpdatedType.GlowLevelUp);
        AchievementMessage.Reached(Achievement.GlowLevel, GlowLevel);
    }

    /// <summary>A level without a cost is the last, where experience only piles up.</summary>
    private static (int Level, int Exp) SpendOnLevels(int level, int exp, Func<int, int?> costToLeave)
    {
        // With costs of 10 at level 3 and 20 at level 4, 35 experience at level 3 leaves 25 at
        // level 4, then 5 at level 5. A missing row gives null and ends the climb. The test for
        // more than 0 matters too: a cost of 0 would raise the level without using up experience.
        while (costToLeave(level) is > 0 and int cost && exp >= cost)
        {
            exp -= cost;
            level++;
        }
        // The loop spends only what is there, so the floor of 0 matters only when the sum passed
        // in was already negative.
        return (level, Math.Max(0, exp));
    }

    private static T GetOrAddAdvance<T>(List<T> items, int id, bool unlockNew = false)
        where T : UserAdvanceData, new() =>
        items.FindOrAdd(item => item.Id == id, () => new T { Id = id, IsActived = unlockNew });

    private int AddAdvanceFragments<T>(List<T> items, int id, int number, DataUpdatedType changed)
        where T : UserAdvanceData, new()
    {
        // No item has an id below 1, so nothing is created, saved or announced for it.
        if (id < 1)
            return 0;
        var quantity = GetOrAddAdvance(items, id).Quantity += number;
        SaveAndAnnounce(changed);
        return quantity;
    }

    private bool RemoveAdvanceFragments(UserAdvanceData? item, int number, DataUpdatedType changed)
    {
        // Checked before anything changes: a missing record or too few fragments leaves all as it
        // was. The record stays when its quantity falls to 0, since it also holds the stars and
        // the unlock.
        if (item is null || item.Quantity < number)
            return false;
        item.Quantity -= number;
        SaveAndAnnounce(changed);
        return true;
    }

    private void WearArtifact(int id)
    {
        Player.Artifact.ArtifactEquipedId = id;
        SaveAndAnnounce(DataUpdatedType.ArtifactAdvancedEquip);
    }

    private void WearGlow(int id)
    {
        Player.Glow.GlowEquipedId = id;
        SaveAndAnnounce(DataUpdatedType.GlowAdvancedEquip);
    }
}
