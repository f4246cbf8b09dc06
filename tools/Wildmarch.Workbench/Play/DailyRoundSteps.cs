using static Wildmarch.Workbench.Play.BattleSteps;

namespace Wildmarch.Workbench.Play;

/// <summary>Steps for the daily round: a player far enough on for it, and its clocks.</summary>
public static class DailyRoundSteps
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>The main menu of a player who has completed this many chapters.</summary>
    [Step("menu-after", BeforeLaunch = true)]
    public static void MenuAfter(HeadlessGame game, int chapters, PlayerKind player = PlayerKind.New) =>
        Menu(game, chapters, player, popups: false);

    /// <summary>The same, with the popups that the menu opens once a run.</summary>
    [Step("menu-after-with-popups", BeforeLaunch = true)]
    public static void MenuAfterWithPopups(HeadlessGame game, int chapters, PlayerKind player = PlayerKind.New) =>
        Menu(game, chapters, player, popups: true);

    private static void Menu(HeadlessGame game, int chapters, PlayerKind player, bool popups)
    {
        (player == PlayerKind.Late ? game.BootLateGame() : game.Boot()).SkipLessons();
        Local.ForceSetChapterCompletedHighest(Math.Max(chapters, Local.GetChapterCompletedHighest()));
        if (popups)
        {
            DataManager.Transitioned.DidShownDailyCheckIn = DataManager.Transitioned.DidShowStarterPack = false;
            foreach (var pack in DataManager.Config.GetIAPFlashSaleConfigItems())
                Local.RemoveFlashSaleShown(pack.UniquePackId);
        }
        game.OpenMenu(withLessons: popups);
    }

    /// <summary>Fails unless this much is waiting to be collected from the idle income.</summary>
    [Step("expect-idle")]
    public static void ExpectIdle(HeadlessGame game, ResourceType type, long least, long most)
    {
        var pending = Local.PlayerAfk.Items.Find(item => item.ResourceType == type)?.ResourceNumber ?? 0;
        if (pending < least || pending > most)
            throw new InvalidOperationException($"{pending} {type} are waiting.");
    }

    /// <summary>Puts the check-in row at this many days claimed, none of them today.</summary>
    [Step("check-in-days")]
    public static void CheckInDays(HeadlessGame game, int claimed)
    {
        var record = PlayerService.Instance.Player.DailyCheckIn;
        (record.FreeClaimedCountDailyCheckin, record.Claimed, record.SetWeek) = (claimed, false, 1);
        Local.Save();
    }

    /// <summary>Posts a mail of gems, or of news alone with 0; it keeps for the days given.</summary>
    [Step("post-mail")]
    public static void PostMail(HeadlessGame game, long gems, float days = 7)
    {
        List<ResourceData> rewards = gems > 0 ? [new(ResourceType.Gem, 0, gems)] : [];
        Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", days, rewards);
    }
}
