/*
 * Drives the settings window and the dialogs it opens by tapping controls by name, then checks the
 * player's local data, the cloud document, the save files and the texts on screen. The constructor
 * opens the window, so a test starts with its taps; one that restarts the game has to open the
 * window again. Failures are set through Game.Services.Failing and last until the next assignment,
 * so the order of assignments and taps matters. Tap lets the screen settle around its taps, while
 * TapUntilSceneLoads and direct calls to Game.Tap serve where the frames right after a tap count.
 */
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Backend.Tests;

public sealed class SettingsWindowTests : PlayerTest
{
    private const string YES = "first_option";

    public SettingsWindowTests() => ScreenNavigator.Open(ModalId.SETTING);

    private static long Gold => Local.GetResource(ResourceType.Gold, 0);

    /// <summary>
    /// The gateway answers null when a read fails, so such a failure throws here instead of passing
    /// for a missing copy.
    /// </summary>
    private static bool HasCloudCopy =>
        Run(Gateway.GetDocumentSnapshot(CollectionName.PLAYERS_DATA, Local.CurrentPlayerId!))!.Exists;

    private string[] SaveFiles => Directory.GetFiles(Path.Join(Game.DataFolder, "Save"));

    [Fact]
    public void Switches_language_and_the_copy_button_work_and_links_without_an_address_are_hidden()
    {
        Tap("settings_music", "settings_sound", "settings_sound", "settings_copy", "settings_language", "language_en");
        Assert.Equal((false, true), (Local.HasEnableMusic, Local.HasEnableSound));
        Assert.Equal($"UID: {Local.CurrentPlayerId}", Input.Clipboard.Text);
        Assert.Equal(Locale.Selected.DisplayName, Player.Setting.SelectedLanguage);
        Assert.False(Game.Shows(ModalId.SELECT_LANGUAGE) || Game.Shows("settings_support"));
    }

    [Fact]
    public void The_welcome_code_is_granted_once_and_the_window_says_when_its_work_is_done()
    {
        // The charter's purse raises the gift's gold: what the window and the toasts show is what was paid.
        Local.AddSubscriptionPack(76);
        var before = Gold;
        Tap("settings_gift_code", "gift_code_input");
        Input.FeedText("welcome");
        Tap("confirm");
        // Its toasts stand clear of the window, over and under it, so that its title and gifts stay in sight; they
        // tell each gain, then close with the gift's last word, said once, by its toast.
        var window = CanvasInspector.Find("gift_code_input")!.FindInParents<WindowFrame>()!.CanvasRect;
        // Holds each text once, in the order of first appearance, so the last element is the last
        // thing newly said.
        var toasted = new List<string>();
        for (var seconds = 0f; seconds < 7; seconds += GameLoop.FrameSeconds)
        {
            // Toasts come and go, so the screen is read on every frame: a check after the seven
            // seconds would miss them and any moment of overlap.
            GameLoop.Step();
            var shown = ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree && toast.Opacity > 0);
            Assert.DoesNotContain(shown, toast => toast.CanvasRect.Overlaps(window));
            foreach (var text in shown.SelectMany(toast => toast.FindAll<Label>()).Select(label => label.Text))
                if (!toasted.Contains(text))
                    toasted.Add(text);
            Assert.True(TextsOnScreen.Count(text => text == Tr("gift_code_success")) <= 1);
        }
        // The code pays 2000 gold without the pack, as the next test relies on, so anything above
        // that is the pack's share.
        var paid = Gold - before;
        Assert.True(paid > 2000);
        Assert.Superset(new HashSet<string> { "+300", $"+{paid}", Tr("gift_code_success") }, toasted.ToHashSet());
        Assert.Equal(Tr("gift_code_success"), toasted[^1]);

        // It shows the gift as granted in its own words and offers only to close, until another code is typed.
        Game.WaitFor("gift_code_done");
        Assert.Equal((true, false), (Game.Shows("gift_code_received"), Game.Shows("confirm")));
        Assert.DoesNotContain(Tr("gift_code_success"), TextsOnScreen);
        var cells = CanvasInspector.Visible().OfType<ReturnResourcesObj>().Select(cell => cell.Resource!).ToList();
        Assert.Equal(
            [(ResourceType.Gem, 300L), (ResourceType.Gold, paid)],
            cells.Select(cell => (cell.ResourceType, cell.ResourceNumber))
        );

        // The added space counts as another code typed and brings the confirm button back, yet the
        // claim is still for the same code and is refused.
        Tap("gift_code_input");
        Input.FeedText(" ");
        Tap("confirm");
        AwaitText("gift_code_already_used");
        Assert.Equal((false, true), (Game.Shows("gift_code_done"), Game.Shows("confirm")));
        Assert.Equal(before + paid, Gold);
    }

    [Theory]
    [InlineData("a gift code")]
    [InlineData("a cloud load")]
    public void What_a_service_has_recorded_is_on_the_device_before_the_save_loop_comes_round(string grant)
    {
        var expected = Gold + 2000;
        Task done;
        if (grant == "a gift code")
            done = GiftCodeManager.Instance.ClaimGiftCode(
                AuthProvider.ANDROID_DEVICE,
                Local.CurrentPlayerId,
                "welcome"
            );
        else
        {
            // The cloud gets the present gold, then the device saves 5 more. Only a load that has
            // itself written to the device brings the lower figure back after the crash; otherwise
            // Gold + 5 would be read.
            expected = Gold;
            Run(PlayerService.Instance.Save(true));
            Local.SetResource(ResourceType.Gold, 0, Gold + 5);
            PlayerService.Instance.SaveToDevice();
            done = PlayerService.Instance.LoadFromFirestore(Local.CurrentPlayerId!);
        }

        // Stops on completion of the task and crashes the game at once, so that only what was
        // written by then can be found at the next boot.
        GameLoop.RunUntil(() => done.IsCompleted);
        Game.Restart(crash: true);
        Game.Boot(startClock: false);
        Assert.Equal(expected, Gold);
    }

    [Theory]
    [InlineData(1234, true)]
    [InlineData(0, false)]
    public void Only_a_gift_with_the_set_value_shows_the_cheat_entry_whose_window_closes_itself(int debug, bool shown)
    {
        // The set value is 1234: a gift of 1234 matches it and shows the entry, one of 0 does not.
        // The window opened further down closes in both cases.
        ServeLive("gift_codes.json", $$"""{ "CHEAT": { "gift": { "debug": {{debug}} } } }""");
        (Services with { Settings = new() { CheatPanelValue = 1234 } }).Install();
        ScreenNavigator.Instance.TopMostTransform.Add(new CheatObject());
        Run(GiftCodeManager.Instance.ClaimGiftCode(AuthProvider.ANDROID_DEVICE, Local.CurrentPlayerId, "cheat"));
        Assert.Equal(shown, Game.Shows("cheat_entry"));

        ScreenNavigator.Open(ModalId.CHEAT);
        Settle();
        Assert.False(Game.Shows(ModalId.CHEAT));
    }

    [Theory]
    [InlineData("settings_save")]
    [InlineData("settings_load", "data_overwrite")]
    public void Only_an_upload_that_succeeded_hides_the_load_button(params string[] buttons)
    {
        // Puts a copy in the cloud first, since without one the load button only says that there
        // is no data and never reaches the overwrite choice.
        Run(PlayerService.Instance.Save(true));
        Game.Services.Failing = ServiceCall.DocumentWrite;
        Tap([.. buttons, YES]);
        AwaitText("save_data_failed");
        Assert.Equal((false, true), (Local.HasLoadServerData, Game.Shows("settings_load")));

        Game.Services.Failing = ServiceCall.None;
        Tap([.. buttons, YES]);
        Assert.Equal((true, false), (Local.HasLoadServerData, Game.Shows("settings_load")));
        // The save button takes the row that the load button leaves, over the two that share the row below.
        Settle();
        var (save, gift, delete) = (
            Bounds("settings_save"),
            Bounds("settings_gift_code"),
            Bounds("settings_delete_account")
        );
        // With the row to itself, save starts at the left edge of gift and ends at the right edge
        // of delete; rounding absorbs fractions of a unit.
        Assert.Equal((MathF.Round(gift.X), MathF.Round(delete.MaxX)), (MathF.Round(save.X), MathF.Round(save.MaxX)));
    }

    /// <summary>Each replaces what is stored, the cloud copy or the account, so each asks in red.</summary>
    [Theory]
    [InlineData("settings_save")]
    [InlineData("settings_load", "data_overwrite")]
    [InlineData("settings_delete_account")]
    public void A_confirmation_that_replaces_stored_data_is_red(params string[] buttons)
    {
        Run(PlayerService.Instance.Save(true));
        Tap(buttons);
        Assert.Equal(Theme.Red, ((KitButton)Game.WaitFor(YES)).Palette);
    }

    [Fact]
    public void A_save_tells_its_outcome_once_after_the_wait_and_never_over_it()
    {
        Tap("settings_save");
        // Tapped directly, as Tap would run on for 0.7 seconds and the wait could pass unseen.
        Game.Tap(YES);
        var (waited, told, together, twice) = (false, false, false, false);
        for (var seconds = 0f; seconds < 5; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            // Both counts come from the same frame: together is set when wait and outcome share
            // one, twice when one frame shows the outcome more than once.
            var (waiting, telling) = (Count("processing_warning"), Count("save_data_success"));
            (waited, told) = (waited || waiting > 0, told || telling > 0);
            (together, twice) = (together || waiting > 0 && telling > 0, twice || telling > 1);
        }
        Assert.Equal((true, true, false, false), (waited, told, together, twice));

        static int Count(string key) => TextsOnScreen.Count(text => text == Tr(key));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_set_aside_at_start_is_told_once_with_where_it_is_kept_and_its_cloud_copy_stays_in_reach(
        bool loadsIt
    )
    {
        // Marks the cloud copy: after the damaged start, 7777 can only have come from there.
        Local.SetResource(ResourceType.Gold, 0, 7777);
        Tap("settings_save", YES);
        AwaitText("save_data_success");
        Game.Restart();
        var file = Path.Join(Game.DataFolder, "Save", "PlayerData.021");
        var damaged = File.ReadAllText(file)[..100];
        File.WriteAllText(file, damaged);

        Game.Launch();
        GameLoop.RunUntil(() => Game.CanTap(YES), 20);
        Assert.Contains(TextsOnScreen, text => text.Contains($"{file}.unreadable-1"));
        Assert.Equal(damaged, File.ReadAllText($"{file}.unreadable-1"));
        Assert.Contains("cannot be read", Assert.Single(Game.TakeErrors()));
        Game.Tap(loadsIt ? YES : "second_option");
        AwaitFirstScene();
        Assert.Equal(loadsIt, Gold == 7777);
        ScreenNavigator.Open(ModalId.SETTING);
        Settle();
        // The upload had hidden this button, so its return shows that the cloud copy can still be
        // loaded, even by a player who declined it.
        Assert.True(Game.Shows("settings_load"));

        Game.Restart();
        Game.Launch();
        AwaitFirstScene();
        Assert.Equal((loadsIt, false), (Gold == 7777, Game.CanTap(YES)));
    }

    [Fact]
    public void The_chooser_says_when_there_is_no_cloud_copy_and_loads_one_that_there_is()
    {
        Tap("settings_load");
        AwaitText("data_not_found");
        Assert.False(Game.Shows(ModalId.DATA_SELECTOR));
        Game.Press(Key.Escape);

        var saved = Gold;
        Run(PlayerService.Instance.Save(true));
        // Makes the device differ from the copy, so that gold equal to saved proves the load
        // replaced it.
        Local.AddResource(new ResourceData(ResourceType.Gold, 0, 777), ResourceEarnSourceType.GiftCode);
        Tap("settings_load", "data_load");
        TapUntilSceneLoads(YES, SceneName.MAIN_MENU_SCENE);
        Assert.Equal((saved, true), (Gold, Local.HasLoadServerData));
    }

    [Fact]
    public void A_failed_load_says_so_and_a_good_one_is_reset_for_the_day_and_rid_of_the_old_countdowns()
    {
        Local.SetResource(ResourceType.PurpleTicket, 0, 0);
        Run(PlayerService.Instance.Save(true));
        // With writes failing, the copy in the cloud stays as uploaded, with no tickets, while the
        // day moves on and the blessing starts on the device.
        Game.Services.Failing = ServiceCall.DocumentWrite;
        Game.Advance(TimeSpan.FromDays(1));
        Local.StartBlessing(1);
        TimeManager.Instance.StartLoadBlessingTime(1);
        Tap("settings_load", "data_load");
        // The lower bound says that the countdown has not run out, the upper that it has already
        // begun to fall.
        Assert.InRange(Local.GetBlessingRemainTime(1), 1, DataManager.Config.GetResetIntervalBlessing() - 1);

        Game.Services.Failing = ServiceCall.DocumentRead;
        Tap(YES);
        AwaitText("load_data_failed");
        Assert.False(Local.HasLoadServerData);

        Game.Services.Failing = ServiceCall.None;
        Tap("data_load");
        TapUntilSceneLoads(YES, SceneName.MAIN_MENU_SCENE);
        // Gives a countdown left over from before the load time to show itself. The copy held 0
        // tickets, so the 2 come from the reset for the new day.
        GameLoop.RunFor(2);
        Assert.Equal((2, 0), (Local.GetResource(ResourceType.PurpleTicket), Local.GetBlessingRemainTime(1)));
    }

    [Theory]
    [InlineData(ServiceCall.Time, "no_internet")]
    [InlineData(ServiceCall.DocumentDelete, "delete_account_failed")]
    public void A_deletion_that_fails_in_the_cloud_keeps_everything(ServiceCall failing, string toast)
    {
        Tap("settings_save", YES);
        Game.Services.Failing = failing;
        Tap("settings_delete_account", YES);
        AwaitText(toast);
        Assert.Equal((true, true, 3), (HasCloudCopy, Local.HasLoadServerData, SaveFiles.Length));
    }

    [Fact]
    public void A_deletion_empties_cloud_and_device_and_no_late_save_undoes_it()
    {
        Tap("settings_save", YES, "settings_delete_account");
        TapUntilSceneLoads(YES, SceneName.RELOAD_SCENE);
        // Both saves come while the scene change is under way, and must leave the emptied folder
        // empty.
        Local.Save();
        PlayerService.Instance.SaveToDevice();
        Assert.Equal((false, false, 0), (HasCloudCopy, Local.HasLoadServerData, SaveFiles.Length));
    }

    [Fact]
    public void After_a_deletion_a_new_guest_goes_straight_into_the_first_battle()
    {
        Tap("settings_save", YES, "settings_delete_account");
        TapUntilSceneLoads(YES, SceneName.RELOAD_SCENE);
        GameLoop.RunUntil(() => Stage.Scene is Wildmarch.Screens.Battle.BattleMapScene, 20);

        Assert.Equal((true, false), (Stage.Scene is Wildmarch.Screens.Battle.BattleMapScene, Local.IsLogon));
        Assert.False(string.IsNullOrEmpty(Local.CurrentPlayerId));
        Assert.Equal(0, DataManager.Transitioned.BattleData!.ChapterData!.ChapterIndex);
    }

    [Fact]
    public void With_every_call_failing_the_game_starts_and_saves_and_can_sign_in_later()
    {
        Game.Restart();
        // With no save left on the device, this boot has neither cloud nor local data to start
        // from.
        Directory.Delete(Path.Join(Game.DataFolder, "Save"), recursive: true);
        Game.Services.Failing = ServiceCall.All;
        Game.Boot(startClock: false);
        Assert.Contains("Could not resolve", Assert.Single(Game.TakeErrors()));
        Local.AddResource(new ResourceData(ResourceType.Gold, 0, 777), ResourceEarnSourceType.GiftCode);
        var gold = Gold;
        // Gives the save loop time to write the gold before the crash.
        GameLoop.RunFor(1);

        Game.Restart(crash: true);
        // Clears the Start flag alone: the services now start, but the other calls fail, which is
        // a different way into an offline game.
        Game.Services.Failing = ServiceCall.All & ~ServiceCall.Start;
        Game.Boot(startClock: false);
        Assert.Equal((gold, false), (Gold, Local.IsLogon));

        Game.Services.Failing = ServiceCall.None;
        ScreenNavigator.Open(ModalId.SETTING);
        Tap("settings_sign_in");
        Assert.True(Local.IsLogon && Game.Shows("settings_save"));
    }

    /// <summary>
    /// Settles before each tap, so that a control brought up by the tap before can be reached, and
    /// runs on after the last one alone. Outcomes that take longer need AwaitText.
    /// </summary>
    private void Tap(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            Settle();
            Game.Tap(button);
        }
        GameLoop.RunFor(0.7f);
    }

    private static Rect Bounds(string name) => CanvasInspector.Find(name)!.CanvasRect;

    /// <summary>
    /// Either scene will do, since a new player goes to battle first. The patterns joined by "or"
    /// bind before the &amp;&amp;, so the loader must be gone for both.
    /// </summary>
    private static void AwaitFirstScene() =>
        GameLoop.RunUntil(
            () =>
                Stage.Scene.Address is SceneName.MAIN_MENU_SCENE or SceneName.BATTLE_MAP_SCENE
                && !SceneManager.Instance.IsLoaderScreenShowing,
            30
        );

    /// <summary>
    /// Returns as soon as the load begins, because the info on the load is read while it runs. The
    /// new scene is not there yet: callers that need it step the game on themselves.
    /// </summary>
    private void TapUntilSceneLoads(string button, string scene)
    {
        Game.Tap(button);
        GameLoop.RunUntil(() => SceneManager.IsLoadingScene, 5);
        Assert.Equal(scene, SceneManager.Instance.SceneLoadingInfo!.LoadedSceneName);
    }
}
