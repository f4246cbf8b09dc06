namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>
    /// Every resource whose id can be 100 or more and whose amount can stand in the balances: fragments of heroes, pets,
    /// collectibles and brands, advanced glows and artifacts, and crops. The tables' check fails on any other.
    /// </summary>
    public static IEnumerable<(ResourceType Type, int Id)> WideIdResources(ConfigDataManager config) =>
        [
            .. config.GetHeroFragmentItems().Select(row => (ResourceType.HeroFragment, IdOf(row.FragmentId))),
            .. config.GetPetFragmentItems().Select(row => (ResourceType.PetFragment, IdOf(row.FragmentId))),
            .. config
                .GetCollectibleFragmentItems()
                .Select(row => (ResourceType.CollectibleFragment, IdOf(row.FragmentId))),
            .. config.GetBrandHeroConfigItems().Select(row => (ResourceType.BrandHeroFragment, row.Id)),
            .. config.GetBrandPetConfigItems().Select(row => (ResourceType.BrandPetFragment, row.Id)),
            .. config.GetGlowAdvanceConfigItems().Select(row => (ResourceType.Glow, row.Id)),
            .. config.GetArtifactAdvanceConfigItems().Select(row => (ResourceType.Artifact, row.Id)),
            .. config.GetPlantHarvestCropsConfigItems().Select(row => (ResourceType.PlantHarvestCrops, row.CropsId)),
        ];

    /// <summary>
    /// Once a save: the balances of ids of 100 and more move from the keys a save from before held them under to
    /// their own, so that a crop and a bingo card, say, no longer share one. Runs before anything reads a balance.
    /// </summary>
    public void MoveWideIdBalances()
    {
        var info = Player.BasicInfo;
        if (info.WideKeys)
            return;
        Store(() =>
        {
            foreach (var (type, id) in WideIdResources(Config).Where(resource => resource.Id >= 100).Distinct())
                if (Balances.Remove(Constant.GetFormerResourceKey(type, id), out var balance))
                    Balances[Constant.GetResourceKey(type, id)] =
                        Balances.GetValueOrDefault(Constant.GetResourceKey(type, id)) + balance;
            info.WideKeys = true;
        });
    }

    private static int IdOf(string id) => int.TryParse(id, out var number) ? number : 0;
}
