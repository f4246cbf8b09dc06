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

    /// <summary>
    /// Whether the chapter lies at or past the last of the player's world: a player who has won every chapter, for whom
    /// Fight starts nothing.
    /// </summary>
    public static bool IsPastTheLast(int chapterIndex) => !Local.CanPlayChapterInWorld(chapterIndex);

    /// <summary>The last chapter of the player's world, the one a player who has won them all sees on the tab.</summary>
    public static int LastChapter(int chapterIndex) =>
        IsPastTheLast(chapterIndex)
        && DataManager.Config.GetWorldData(Local.WorldIndex) is { LastChapterIndex: > 0 } world
            ? world.LastChapterIndex - 1
            : chapterIndex;

    private static async Task<bool> TryStart(int chapterIndex, CancellationToken token)
    {
        if (IsPastTheLast(chapterIndex))
        {
            ToastManager.ShowKey(FeatureUnlockChecker.IsNewWorldUnlocked() ? "coming_soon" : "campaign_won_toast");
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
