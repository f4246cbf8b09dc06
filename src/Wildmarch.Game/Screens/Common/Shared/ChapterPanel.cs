namespace Wildmarch.Screens.Common;

/// <summary>The chapter's name on a banner, and below it the selected hero with their best time there.</summary>
public sealed class ChapterPanel : Column
{
    private readonly Ribbon _title = Kit.Ribbon().Named("chapter_title");
    private readonly Label _stageHighestText = Kit.Text().Named("chapter_best_time");
    private readonly HeroUI _heroUI = new HeroUI().Size(84);

    private readonly Row _best;

    public ChapterPanel() => this.Gap(-24).With(_title, _best = Row(_heroUI, _stageHighestText).Gap(4).Centered());

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Chapters come in runs of ten areas, one run for each difficulty.</summary>
    public static int AreaOf(int chapterIndex) => chapterIndex % Scenery.AREA_COUNT + 1;

    public static DifficultyType DifficultyOf(int chapterIndex) => (DifficultyType)(chapterIndex / Scenery.AREA_COUNT);

    /// <summary>Such as "13. Whisperwood"; the difficulty follows it.</summary>
    public static string TitleOf(int chapterIndex) =>
        $"{chapterIndex + 1}. {Tr($"chapter_area_{AreaOf(chapterIndex)}_{Local.WorldIndex}")}";

    /// <summary>Such as "13. Whisperwood II", as the battle and the chapter chests write it too.</summary>
    public static string NameOf(int chapterIndex) =>
        $"{TitleOf(chapterIndex)} {MapUltis.DifficultyTypeToRoman(DifficultyOf(chapterIndex))}";

    public void LoadChapter(int chapterIndex, bool unknown)
    {
        // A chapter keeps a time once a battle there has ended: its win's, or until it is won its longest loss's,
        // which is no best time but how long the hero held out.
        var bestTime = unknown ? 0 : Local.GetHighestStageNumberPassed(chapterIndex);
        _title.Caption.Text = unknown ? $"{chapterIndex + 1}. ???" : NameOf(chapterIndex);
        var key = Local.IsChapterCompleted(chapterIndex) ? "highest_stage" : "longest_stand";
        _stageHighestText.Text = bestTime > 0 ? Tr(key, bestTime.ToStringTimerTwo()) : "";
        _best.Active = bestTime > 0;
        ShowHero();
    }

    protected override void OnCreated() => this.Listen<HeroSelectedMessage>(_ => ShowHero());

    private void ShowHero() =>
        _heroUI.Init(Local.GetHeroSelected() ?? Constant.DEFAULT_HERO_ID, CharacterAnimationState.Appear);
}
