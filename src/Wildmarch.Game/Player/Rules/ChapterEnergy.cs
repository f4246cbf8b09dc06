namespace Wildmarch.Players;

/// <summary>What a campaign chapter costs in energy, which is paid as its battle is made.</summary>
public static class ChapterEnergy
{
    private const ResourceSpendSourceType SOURCE = ResourceSpendSourceType.Gameplay;

    private static LocalDataManager Local => DataManager.Local;

    public static Task<bool> Affords(int chapterIndex) => Local.IsEnoughEnergy(chapterIndex);

    /// <summary>Takes the chapter's energy; short of it, takes nothing.</summary>
    public static async Task<bool> Pay(int chapterIndex)
    {
        var energy = await DataManager.Config.GetEnergyRequiredInChapter(chapterIndex);
        if (!Local.EnoughResource(ResourceType.Energy, 0, energy))
            return false;
        Local.RemoveResource(ResourceType.Energy, SOURCE, 0, energy, $"{SOURCE}");
        return true;
    }
}
