using Wildmarch.Screens.Battle;

namespace Wildmarch.Screens.MainMenu;

/// <summary>Asks a player whose save holds an interrupted campaign battle whether to go on with it or to end it.</summary>
public static class SavedCampaignOffer
{
    private static LocalDataManager Local => DataManager.Local;

    /// <returns>Whether there was a run to offer.</returns>
    public static bool Show()
    {
        if (Local.UserSaveCampaignData is not { } run)
            return false;
        SavedRunOffer.Ask(
            "campaign_save_content",
            "campaign",
            "give_up",
            () => Resume(run).Forget(),
            () => SettleAsync(run).Forget()
        );
        return true;
    }

    /// <summary>Ends the run as a lost battle: pays what a loss at that time pays, with what it had gathered.</summary>
    public static async Task<List<ResourceData>> SettleAsync(UserSaveCampaignData run)
    {
        var chapter =
            await DataManager.Config.GetChapter(run.ChapterIndex)
            ?? throw new InvalidOperationException($"There is no chapter {run.ChapterIndex}.");
        var rewards = MapUltis.GetCampaignResourceEndGame(
            isWin: false,
            run.ChapterIndex,
            run.BattleTime,
            default,
            chapter,
            run.Resources
        );
        // The battle is over before the rewards are shown, so a crash in between cannot pay it twice.
        Local.SaveCampaignData(null);
        Local.AddNumberLose(1);
        CampaignRewards.Grant(rewards);
        return rewards;
    }

    private static async Task Resume(UserSaveCampaignData run)
    {
        await CampaignBattle.PrepareAsync(run.ChapterIndex);
        SceneManager.LoadScene(SceneName.BATTLE_MAP_SCENE);
    }
}
