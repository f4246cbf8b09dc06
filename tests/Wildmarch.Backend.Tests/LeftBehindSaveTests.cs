namespace Wildmarch.Backend.Tests;

/// <summary>
/// Progress that a start could not read, or did not find, stays within reach of its cloud copy: the choice between it
/// and the new game is put at every start until it is made, and Load game is offered while the progress is behind.
/// </summary>
public sealed class LeftBehindSaveTests : PlayerTest
{
    private const string LOAD = "first_option";
    private const string KEEP_NEW = "second_option";
    private const long SAVED_GOLD = 7777;

    private string DataFile => Path.Join(Game.DataFolder, "Save", "PlayerData.021");

    private static bool HasStarted =>
        Stage.Scene.Address is SceneName.MAIN_MENU_SCENE or SceneName.BATTLE_MAP_SCENE
        && !SceneManager.Instance.IsLoaderScreenShowing;

    private static bool OffersLoad
    {
        get
        {
            ScreenNavigator.Open(ModalId.SETTING);
            Settle();
            var offers = CanvasInspector.Find("settings_load")?.ActiveInTree == true;
            ScreenNavigator.Instance.PopAllModals();
            Settle();
            return offers;
        }
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("missing")]
    public void The_choice_is_put_at_every_start_until_it_is_made_and_load_game_stays_while_the_progress_is_behind(
        string loss
    )
    {
        Local.SetResource(ResourceType.Gold, 0, SAVED_GOLD);
        Run(AccountActions.OverwriteAsync());
        Assert.True(Local.HasLoadServerData);
        Game.Restart();
        if (loss == "damaged")
            File.WriteAllText(DataFile, File.ReadAllText(DataFile)[..100]);
        else
            File.Delete(DataFile);

        // Quit at the question, twice: it is put again, with the cloud copy still offered.
        var said = loss == "damaged" ? Tr("save_set_aside", $"{DataFile}.unreadable-1") : Tr("save_missing");
        for (var start = 1; start <= 3; start++)
        {
            Game.Launch();
            GameLoop.RunUntil(() => Game.CanTap(KEEP_NEW) || HasStarted, 20);
            Assert.True(Game.CanTap(LOAD), $"Start {start} offered no choice.");
            Assert.Contains(TextsOnScreen, text => text.StartsWith(said));
            Game.TakeErrors();
            if (start < 3)
                Game.Restart();
        }

        // The new game kept, the question is not put again, but the way to the cloud copy stays, restart after restart.
        Game.Tap(KEEP_NEW);
        GameLoop.RunUntil(() => HasStarted, 30);
        Assert.NotEqual(SAVED_GOLD, Local.GetResource(ResourceType.Gold));
        Assert.True(OffersLoad);
        Game.Restart();
        Game.Launch();
        GameLoop.RunUntil(() => HasStarted, 30);
        Assert.Equal((false, true), (Game.CanTap(KEEP_NEW), OffersLoad));

        // Once the cloud copy is back, nothing is behind it any more.
        Run(AccountActions.LoadAsync());
        GameLoop.RunUntil(() => HasStarted, 30);
        Game.Restart();
        Game.Launch();
        GameLoop.RunUntil(() => HasStarted, 30);
        Assert.Equal(
            (SAVED_GOLD, false, false),
            (Local.GetResource(ResourceType.Gold), Game.CanTap(KEEP_NEW), OffersLoad)
        );
    }

    /// <summary>
    /// Where the cloud cannot be asked, the notice says so with the file's path, and the start goes on; the question
    /// waits for a start that can ask it.
    /// </summary>
    [Theory]
    [InlineData(UnopenableDatabase.Kind.Folder)]
    [InlineData(UnopenableDatabase.Kind.Locked)]
    public void A_damaged_save_beside_a_database_that_cannot_be_opened_is_told_and_the_start_goes_on(
        UnopenableDatabase.Kind database
    )
    {
        Local.SetResource(ResourceType.Gold, 0, SAVED_GOLD);
        Run(AccountActions.OverwriteAsync());
        Game.Restart();
        File.WriteAllText(DataFile, File.ReadAllText(DataFile)[..100]);

        using (new UnopenableDatabase(DatabasePath, database))
        {
            Game.Launch();
            GameLoop.RunUntil(() => Game.CanTap("got_it") || HasStarted, 60);
            Assert.Contains(TextsOnScreen, text => text.Contains(DatabasePath));
            Game.Tap("got_it");
            var said = $"{Tr("save_set_aside", $"{DataFile}.unreadable-1")}\n\n{Tr("save_set_aside_cloud_unknown")}";
            GameLoop.RunUntil(() => TextsOnScreen.Contains(said) && Game.CanTap("got_it") || HasStarted, 60);
            Assert.Contains(said, TextsOnScreen);
            Game.Tap("got_it");
            GameLoop.RunUntil(() => HasStarted, 60);
            Assert.DoesNotContain(Game.TakeErrors(), error => error.Contains("Start-up failed"));
            Game.Restart();
        }

        Game.Launch();
        GameLoop.RunUntil(() => Game.CanTap(KEEP_NEW) || HasStarted, 20);
        Assert.True(Game.CanTap(LOAD));
        Game.Tap(LOAD);
        GameLoop.RunUntil(() => HasStarted, 30);
        Assert.Equal(SAVED_GOLD, Local.GetResource(ResourceType.Gold));
    }

    // Neither the back key nor a tap beside the question is an answer: whether or not they put it away, the next
    // start puts it again.
    [Theory]
    [InlineData("escape")]
    [InlineData("beside")]
    public void Leaving_the_question_without_an_answer_leaves_it_to_the_next_start(string leaving)
    {
        Run(AccountActions.OverwriteAsync());
        Game.Restart();
        File.Delete(DataFile);
        Game.Launch();
        GameLoop.RunUntil(() => Game.CanTap(KEEP_NEW), 20);
        Settle();
        if (leaving == "escape")
            Game.Press(Key.Escape);
        else
            Game.Tap(new Vector2(Canvas.Width / 2, 20));
        // The start is not held up for the answer that did not come.
        GameLoop.RunUntil(() => Game.CanTap(KEEP_NEW) || HasStarted, 30);
        Game.TakeErrors();

        Game.Restart();
        Game.Launch();
        GameLoop.RunUntil(() => Game.CanTap(KEEP_NEW) || HasStarted, 20);
        Assert.Equal((true, true), (Game.CanTap(KEEP_NEW), Game.CanTap(LOAD)));
    }

    [Fact]
    public void A_new_game_uploaded_over_the_cloud_copy_leaves_nothing_behind_it()
    {
        Run(AccountActions.OverwriteAsync());
        Game.Restart();
        File.Delete(DataFile);
        Game.Launch();
        GameLoop.RunUntil(() => Game.CanTap(KEEP_NEW), 20);
        Game.Tap(KEEP_NEW);
        GameLoop.RunUntil(() => HasStarted, 30);

        Run(AccountActions.OverwriteAsync());
        Game.Restart();
        Game.Launch();
        GameLoop.RunUntil(() => HasStarted, 30);
        Assert.False(OffersLoad);
    }

    [Fact]
    public void A_first_start_is_no_loss()
    {
        Game.Restart();
        Directory.Delete(Path.GetDirectoryName(DataFile)!, recursive: true);
        Game.Launch();
        GameLoop.RunUntil(() => HasStarted || Game.CanTap("got_it") || Game.CanTap(KEEP_NEW), 30);
        Assert.True(HasStarted);
    }
}
