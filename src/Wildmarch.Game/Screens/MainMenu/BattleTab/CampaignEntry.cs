namespace Wildmarch.Screens.MainMenu;

/// <summary>The way from the Fight button into a chapter.</summary>
public sealed class CampaignEntry
{
    private const int NO_VERSION = -1;

    /// <summary>From a press until it ends without a battle. After a press that starts one, the menu is on its way out.</summary>
    private bool _isBusy;

    private static LocalDataManager Local => DataManager.Local;

    public async Task Fight(int chapterIndex, CancellationToken token)
    {
        if (_isBusy || SceneManager.IsLoadingScene)
            return;
        _isBusy = true;
        var hasStarted = false;
        try
        {
            hasStarted = await TryStart(chapterIndex, token);
        }
        finally
        {
            _isBusy = hasStarted;
        }
    }

    private static async Task<bool> TryStart(int chapterIndex, CancellationToken token)
    {
        if (!Local.CanPlayChapterInWorld(chapterIndex))
        {
            if (FeatureUnlockChecker.IsNewWorldUnlocked())
                ToastManager.ShowKey("coming_soon");
            return false;
        }
        if (!await ChapterEnergy.Affords(chapterIndex))
        {
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Energy);
            return false;
        }
        HardTutorialPanel.Instance.Close();
        if (await DataManager.Config.GetChapter(chapterIndex, token) is null)
        {
            ToastManager.ShowKey("coming_soon");
            return false;
        }
        if (!await ChapterEnergy.Pay(chapterIndex))
        {
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Energy);
            return false;
        }
        await Start(chapterIndex);
        return true;
    }

    private static async Task Start(int chapterIndex)
    {
        var run = DataManager.Transitioned;
        await CampaignBattle.PrepareAsync(chapterIndex);
        if (TrackingLevelService.Instance.NeedTrackingThisChapter(chapterIndex))
            FirebaseManager.Instance.TrackPlayChapterWithVersionEvent(
                chapterIndex,
                Local.GetDownloadedChapterFromCacheCloud(chapterIndex)?.Version ?? NO_VERSION
            );
        SceneManager.LoadScene(SceneName.BATTLE_MAP_SCENE);
        run.PlayCountShowHealAds++;
        run.PlayCountShowGetAllCard++;
        run.PlayCountShowLevelUpAds++;
    }
}
