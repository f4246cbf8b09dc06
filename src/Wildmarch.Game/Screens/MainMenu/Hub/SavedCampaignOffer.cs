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

    /// <summary>Ends the run as a lost battle (<see cref="CampaignRewards.SettleAbandoned"/>).</summary>
    public static Task<List<ResourceData>> SettleAsync(UserSaveCampaignData run) =>
        CampaignRewards.SettleAbandoned(run);

    private static async Task Resume(UserSaveCampaignData run)
    {
        await CampaignBattle.PrepareAsync(run.ChapterIndex);
        SceneManager.LoadScene(SceneName.BATTLE_MAP_SCENE);
    }
}
