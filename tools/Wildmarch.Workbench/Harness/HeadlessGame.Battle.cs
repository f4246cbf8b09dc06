namespace Wildmarch.Workbench;

// Going straight into a battle, and through it.
public sealed partial class HeadlessGame
{
    private const float BATTLE_SECONDS = 900f;
    private const int FRAMES_BETWEEN_TAPS = 20;

    private static readonly string[] Prompts = ["tutorial_dialog", "card_1/card"];

    public static EntitiesManager Entities => Stage.Scene.Container.Resolve<EntitiesManager>();

    /// <summary>Marks the lessons of the battle screen as seen, so that none of them interrupts.</summary>
    public HeadlessGame SkipBattleLessons()
    {
        HardTutorialStep[] lessons =
        [
            HardTutorialStep.Wellcome,
            HardTutorialStep.SelectCard,
            HardTutorialStep.FreeX2Speed,
        ];
        foreach (var lesson in lessons)
            DataManager.Local.CompleteHardTutorial(lesson);
        return this;
    }

    /// <summary>Gives the booted player a hero, and selects it.</summary>
    public HeadlessGame WithHero(string heroId)
    {
        if (DataManager.Local.GetHeroDataById(heroId) is not { IsActived: true })
            DataManager.Local.ActiveHero(heroId);
        DataManager.Local.SelectHero(heroId);
        return this;
    }

    /// <summary>Loads a scene as the game does, and waits for its loading screen to lift.</summary>
    public HeadlessGame LoadScene(string sceneName)
    {
        IsLaunched = true;
        SceneManager.LoadScene(sceneName);
        return WaitForScene(sceneName);
    }

    public HeadlessGame WaitForScene(string sceneName)
    {
        Await(
            () => Stage.Scene.Address == sceneName && !SceneManager.Instance.IsLoaderScreenShowing,
            PATIENCE_SECONDS,
            $"{sceneName} did not appear"
        );
        return this;
    }

    /// <summary>Takes the booted player into a chapter, counted from 0, free of charge.</summary>
    /// <param name="edit">Changes a copy of the chapter first, for a battle made to measure.</param>
    public HeadlessGame StartChapter(
        int chapterIndex,
        Action<MapConfigItem>? edit = null,
        string sceneName = SceneName.BATTLE_MAP_SCENE
    )
    {
        StartBattleServices();
        GameLoop.Run(CampaignBattle.PrepareAsync(chapterIndex));
        if (edit is not null && DataManager.Transitioned.BattleData is { ChapterData: { } chapter } battle)
        {
            var copy = JsonService.Instance.Deserialize<MapConfigItem>(
                JsonService.Instance.Serialize(chapter.ChapterConfig)
            )!;
            edit(copy);
            DataManager.Transitioned.BattleData = new(
                battle.BattleType,
                chapterIndex,
                chapter with
                {
                    ChapterConfig = copy,
                },
                battle.TeamA
            );
        }
        return LoadScene(sceneName);
    }

    /// <summary>Lets the battle run until something holds, tapping through talks and taking the first card of each offer.</summary>
    public void FightUntil(Func<bool> condition, float seconds = BATTLE_SECONDS)
    {
        var end = Time.RealNow + seconds;
        while (!condition())
        {
            if (Time.RealNow > end)
                throw new TimeoutException($"The battle did not get there within {seconds} s.");
            if (Time.Frame % FRAMES_BETWEEN_TAPS == 0)
                TapThrough();
            GameLoop.Step();
        }
    }

    /// <summary>Taps through a talk, the first card of an offer or a mode's window, if one is showing.</summary>
    public void TapThrough()
    {
        // Nothing changes between the looks of one frame, so they share one walk of the canvas.
        var visible = CanvasInspector.Visible().ToList();
        if (
            Prompts
                .Select(name => CanvasInspector.Find(name, visible))
                .FirstOrDefault(found => found is not null && CanvasInspector.IsReachable(found)) is
            { } prompt
        )
            Input.FeedTap(prompt.CanvasCenter);
        else
            AnswerModeWindow(visible);
    }

    private static void StartBattleServices()
    {
        if (!AdsManager.Instance.IsInitialized)
            GameLoop.Run(AdsManager.Instance.InitAsync());
        GameLoop.Run(IAPManager.Instance.InitAsync());
    }
}
