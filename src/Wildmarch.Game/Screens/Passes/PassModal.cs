namespace Wildmarch.Screens.Passes;

public sealed class PassModalData(int sheetIndex, Action? onClosed = null) : ModalData(onClosed)
{
    public const int SEASON_SHEET = 0;

    public int SheetIndex { get; } = sheetIndex;
}

/// <summary>The season pass and the skill-tree, tower and dive passes, a tab each. Each sheet is made when first shown.</summary>
[Template(ModalId.PASS)]
public sealed class PassModal : Modal<PassModalData>
{
    // Each tab carries its own pass's red dot, so the menu's dot leads on to the tab with something to claim.
    private static readonly (string Tab, string Source, string Button, NotificationType Dot)[] Sheets =
    [
        ("pass_tab_season", "season_pass", "reward", NotificationType.SeasonPass),
        ("pass_tab_skill_tree", "skill_tree_pass", "quest", NotificationType.CanClaimSkillTreePass),
        ("pass_tab_tower", "tower_challenge_pass", "reward", NotificationType.CanClaimTowerChallengePass),
        ("pass_tab_dive", "dungeon_dive_pass", "reward", NotificationType.CanClaimDungeonDivePass),
    ];

    private static readonly string[] ProgressKeys =
    [
        "pass_progress_skill_tree",
        "pass_progress_tower",
        "pass_progress_dive",
    ];

    private readonly PassSheet?[] _sheets = new PassSheet?[Sheets.Length];
    private readonly Widget[] _locks = new Widget[Sheets.Length];
    private readonly Label _opensAfter = Kit.Text(size: 32).Colored(Theme.Highlight).Wrapped();
    private readonly Widget _holder = Stack().Grow();
    private readonly Widget _notAvailable = Kit.EmptyState("season_pass_not_available", onPaper: false).Hidden();
    private TabBar _tabs = null!;
    private PageFrame _page = null!;
    private int _shown = -1;

    private static bool IsSeasonActive => FeatureUnlockChecker.IsSeasonPassActive();

    protected override Widget Build()
    {
        _tabs = Kit.Tabs(OpenSheet, Sheets.Select(sheet => sheet.Tab));
        for (var index = 0; index < Sheets.Length; index++)
        {
            _locks[index] = Kit.Icon(Icons.Lock, 52).Pin(Anchor.TopLeft, -8, -12).Named("pass_tab_lock").Hidden();
            _tabs[index].WithRedDot(Sheets[index].Dot).Add(_locks[index]);
        }
        var body = Column(
                Kit.Pill(_opensAfter).Named("pass_opens_after").Hidden(),
                Stack(_holder, _notAvailable).Grow()
            )
            .Gap(12)
            .Grow();
        _page = Kit.Page("pass_title", _tabs, body).OnClose(() => Close(true));
        return _page;
    }

    protected override void Initialize(PassModalData data)
    {
        Subscribe<EventGeneralMessage>(message =>
        {
            if (message.EventGeneralType == EventGeneralType.SeasonPassEnded)
                Close(playAnimation: false);
        });
        _tabs[PassModalData.SEASON_SHEET].Active = IsSeasonActive;
        for (var index = 0; index < Sheets.Length; index++)
            _locks[index].Active = FeatureClosed(index) is not null;
        if (data.SheetIndex == PassModalData.SEASON_SHEET && !IsSeasonActive)
        {
            _notAvailable.Active = true;
            return;
        }
        _tabs.Select(data.SheetIndex);
    }

    private void OpenSheet(int index)
    {
        if (index == PassModalData.SEASON_SHEET && !IsSeasonActive)
        {
            ToastManager.ShowKey("season_pass_not_available");
            return;
        }
        if (index == _shown)
            return;
        _shown = index;
        _notAvailable.Active = false;
        var sheet = _sheets[index] ??= Make(index);
        foreach (var other in _sheets)
            if (other is not null)
                other.Active = other == sheet;
        sheet.Show();
        // A pass's sheet opens before its feature does, so it says what opens the feature that fills it.
        var closed = FeatureClosed(index);
        _opensAfter.Text = closed ?? "";
        _opensAfter.Parent!.Active = closed is not null;
        // The pass shown titles the window, as the menu's button names the season pass, so its sheet repeats no name.
        _page.Title.Text = NameOf(index);
        FirebaseManager.Instance.TrackButtonClick(Sheets[index].Source, Sheets[index].Button, 0);
        if (index == PassModalData.SEASON_SHEET)
        {
            Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger));
            OfferLesson();
        }
    }

    // The lesson waits under a window opened over the season pass, and is offered again once it closes.
    protected override void OnUncovered()
    {
        if (_shown == PassModalData.SEASON_SHEET)
            OfferLesson();
    }

    private void OfferLesson() =>
        _sheets[PassModalData.SEASON_SHEET]?.Children.OfType<PassClaimLesson>().FirstOrDefault()?.Offer();

    /// <summary>What opens the feature that a pass follows, while it is not yet open; null once it is.</summary>
    private static string? FeatureClosed(int index)
    {
        var config = DataManager.Config;
        switch (index)
        {
            case 1:
                return FeatureUnlockChecker.IsSkillTreeUnlocked() ? null : Tr("skilltree_unlock_info");
            case 2:
                var tower = config.GetChallengeInfoConfigItem(ChallengeType.TowerChallenge);
                if (tower is null)
                    return null;
                bool isOpen =
                    FeatureUnlockChecker.IsChallengeUnlocked()
                    && DataManager.Local.GetCompletedChaptersCount() >= tower.ChapterCompletedRequired;
                if (isOpen)
                    return null;
                // The challenges open while their chapter is played, before it is won; a tower that asks for more
                // chapters than that waits for them to be won.
                return tower.ChapterCompletedRequired < UnlockChapters.Challenges
                    ? Tr("unlock_in_chapter", UnlockChapters.Challenges)
                    : Tr("unlock_after_clearing", tower.ChapterCompletedRequired);
            case 3:
                var dive = config.GetChallengeInfoConfigItem(ChallengeType.DungeonDive);
                return dive is null || FeatureUnlockChecker.IsDungeonDiveUnlocked()
                    ? null
                    : Tr("unlock_after_clearing_dungeon_dive", dive.ChapterCompletedRequired);
            default:
                return null;
        }
    }

    private PassSheet Make(int index)
    {
        var sheet = index == PassModalData.SEASON_SHEET ? SeasonSheet() : FeatureSheet(index - 1);
        _holder.Add(sheet.Fill());
        return sheet;
    }

    private static string NameOf(int index)
    {
        if (index == PassModalData.SEASON_SHEET)
            return Tr("season_pass_title", SeasonPassUtil.Instance.CurrentSeason() + 1);
        var track = PassTracks.Features[index - 1];
        return Tr(track.IsSecondStage ? $"{track.Name}_title_2" : $"{track.Name}_title");
    }

    private PassSheet SeasonSheet()
    {
        var clock = SeasonPassUtil.Instance;
        var sheet = new PassSheet(
            PassTracks.Season,
            () => "",
            seasonEnd: clock.EndTime,
            onSeasonEnd: () => Messenger.Publish(new EventGeneralMessage(EventGeneralType.SeasonPassEnded))
        );
        // The season's opening points stand on the bar from the start; the bar says where they came from.
        sheet.Note = Tr("season_pass_start_points", SeasonPassUtil.STARTING_EXP);
        var lesson = new PassClaimLesson(sheet);
        sheet.With(lesson);
        sheet.AfterClaim = lesson.AfterClaim;
        sheet.OnPremium = () =>
            ScreenNavigator.Open(
                ModalId.SEASON_PASS_ACTIVE_PACK_MODAL,
                new PassPremiumModalData(Tr("season_pass_title", clock.CurrentSeason() + 1), sheet.Refresh)
            );
        return sheet;
    }

    private static PassSheet FeatureSheet(int feature)
    {
        var track = PassTracks.Features[feature];
        return new PassSheet(track, () => "", ProgressKeys[feature]) { PremiumFailKey = "fail_get_data" };
    }
}
