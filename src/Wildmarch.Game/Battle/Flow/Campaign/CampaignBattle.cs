namespace Wildmarch.Battle.Flow;

/// <summary>The way into a campaign battle.</summary>
public static class CampaignBattle
{
    /// <summary>Makes a chapter, fought by the selected hero, the battle that the battle scene will load. Costs nothing.</summary>
    public static async Task PrepareAsync(int chapterIndex, BattleType type = BattleType.Campaign)
    {
        var local = DataManager.Local;
        var chapter =
            await DataManager.Config.GetChapter(chapterIndex)
            ?? throw new InvalidOperationException($"There is no chapter {chapterIndex}.");
        DataManager.Transitioned.BattleData = new BattleData(
            type,
            chapterIndex,
            new GoneToChapter(
                local.GetHeroSelected() ?? Constant.DEFAULT_HERO_ID,
                local.FakeCurrentWorldId,
                chapterIndex,
                chapter
            ),
            [local.PlayerPowerInstance]
        );
    }
}
