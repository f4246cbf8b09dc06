/*
 * Drives the window and screen navigator through opening, stacking, closing and the Escape key.
 * Test windows are registered under addresses of their own, opened by Open or LoadModal, and
 * judged mostly by State: open windows, pauses held and time scale. A window takes a pause when it
 * opens and gives it back when it goes, so the three numbers must move together. Some closes and
 * opens finish in later frames, which is why tests run the loop before they look.
 */
using Wildmarch.Screens;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

public sealed class NavigationTests : IDisposable
{
    private const string FIRST = "test_first_window";
    private const string SECOND = "test_second_window";
    private const string BROKEN = "test_broken_window";
    private const string TYPED = "test_typed_window";
    private const string PUSHED = "test_pushed_screen";
    /// <summary>
    /// The tutorial prefix is what makes the navigator treat this window as a lesson.
    /// </summary>
    private const string LESSON = ModalId.TUTORIAL + "_test";
    /// <summary>
    /// This address is deliberately the beginning of the next one, to catch a lookup by prefix
    /// where an exact match is needed.
    /// </summary>
    private const string SHORTER = "test_reward";
    private const string LONGER = "test_reward_common";

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// A static constructor registers the addresses once, while xUnit creates the class anew for
    /// each test.
    /// </summary>
    static NavigationTests()
    {
        Catalogue.Register(FIRST, () => new TestModal());
        Catalogue.Register(SECOND, () => new TestModal());
        Catalogue.Register(BROKEN, () => new TestModal { Fails = true });
        Catalogue.Register(TYPED, () => new TypedModal());
        Catalogue.Register(PUSHED, () => new TestScreen());
        Catalogue.Register(LESSON, () => new TestModal());
        Catalogue.Register(SHORTER, () => new TestModal());
        Catalogue.Register(LONGER, () => new TestModal());
    }

    private static ScreenNavigator Navigator => ScreenNavigator.Instance;

    private static (int Windows, int Pauses, float TimeScale) State =>
        (Navigator.Modals.Count, GameManager.Instance.PauseCount, Time.Scale);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Stacked_windows_pause_the_game_until_the_last_has_closed()
    {
        int closed = 0;
        ScreenNavigator.Open(FIRST, new ModalData(() => closed++));
        // The first window is still opening, so this second request for it is dropped: with SECOND
        // the count is two, not three.
        ScreenNavigator.Open(FIRST);
        Assert.True(Input.IsBlocked);
        Open(SECOND);
        Assert.Equal((2, 2, 0), State);

        _game.Press(Key.Escape);
        Assert.Equal((1, 1, 0), State);

        _game.Tap("close");
        _game.WaitGone(FIRST);
        Assert.Equal((0, 0, 1), State);
        Assert.Equal(1, closed);
        Assert.False(Input.IsBlocked);
    }

    [Fact]
    public void Closing_a_window_twice_leaves_the_one_below_open()
    {
        Open(FIRST);
        var top = Open(SECOND);
        top.Close();
        // The second call must not fall through to the window beneath, which would leave no window
        // and no pause.
        top.Close();
        GameLoop.RunFor(1);

        Assert.Equal((1, 1, 0), State);
        Assert.True(Navigator.IsShowingModalHighest(FIRST));
    }

    [Fact]
    public void A_covered_window_closes_once_those_above_have_gone()
    {
        var covered = Open(FIRST);
        Open(SECOND);
        // A covered window cannot go at once, so the close waits and both windows and both pauses
        // remain.
        covered.Close();
        GameLoop.RunFor(1);
        Assert.Equal((2, 2, 0), State);

        // The tap beside the window closes the top one, after which the waiting close goes ahead
        // by itself.
        _game.Tap(new Vector2(20, 20));
        GameLoop.Run(covered.WaitAsync());
        Assert.Equal((0, 0, 1), State);
    }

    [Fact]
    public void A_waiting_close_that_is_overtaken_leaves_later_windows_alone()
    {
        var covered = Open(FIRST);
        Open(SECOND);
        covered.Close();
        // This removes the covered window while its close is still waiting. That close must then
        // lapse rather than take the window opened next.
        Navigator.PopAllModals();
        Open(SECOND);
        GameLoop.RunFor(1);

        Assert.Equal((1, 1, 0), State);
    }

    [Fact]
    public void A_window_that_fails_to_open_leaves_nothing_behind()
    {
        // The exception from Initialize passes through the loop to the caller, and the pause and
        // the input block must both have been undone.
        Assert.Throws<InvalidOperationException>(() => Open(BROKEN));

        Assert.Equal((0, 0, 1), State);
        Assert.False(Input.IsBlocked);
    }

    [Fact]
    public void A_window_opened_with_data_of_another_type_fails_naming_its_address_and_both_types()
    {
        foreach (
            var (data, given) in new (ModalData?, string)[]
            {
                (new OtherModalData(), nameof(OtherModalData)),
                (null, nameof(ModalData)),
            }
        )
        {
            var failure = Assert.Throws<InvalidOperationException>(() =>
                GameLoop.Run(Navigator.LoadModal(TYPED, data))
            );
            Assert.Equal($"{TYPED} takes {nameof(TypedModalData)} but was opened with {given}.", failure.Message);
            Assert.Equal((0, 0, 1), State);
        }

        GameLoop.Run(Navigator.LoadModal(TYPED, new TypedModalData()));
        Assert.IsType<TypedModalData>(((TypedModal)Navigator.Modals[^1]).Data);
    }

    [Fact]
    public void Escape_backs_out_to_the_scenes_own_screen_and_then_asks_to_quit()
    {
        var own = Navigator.Place(new TestScreen());
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.DataLoaded));
        Open(FIRST);
        GameLoop.Run(Navigator.LoadScreen(PUSHED));
        // Pushing a screen clears the open window, and the one pause left belongs to the screen
        // itself.
        Assert.Equal((0, 1, 0), State);

        // One Escape per layer: the pushed screen goes, the question to quit appears, and a third
        // press takes it back without harming the scene's own screen.
        _game.Press(Key.Escape);
        Assert.Equal((0, 0, 1), State);
        _game.Press(Key.Escape);
        Assert.True(_game.Shows("quit_game"));
        _game.Press(Key.Escape);
        Assert.False(_game.Shows("quit_game"));
        Assert.True(own.IsAlive());

        _game.Press(Key.Escape);
        _game.Tap("quit_game");
        GameLoop.RunUntil(() => Device.QuitRequested, 1);
    }

    /// <summary>The question lies above every window, also one that opened after it: the key takes the question back.</summary>
    [Fact]
    public void Escape_takes_back_the_question_to_quit_and_leaves_a_window_beneath_it_open()
    {
        Navigator.Place(new TestScreen());
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.DataLoaded));
        GameLoop.Step();
        _game.Press(Key.Escape);
        Open(FIRST);
        Assert.True(_game.Shows("quit_game"));
        _game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);

        Assert.False(_game.Shows("quit_game"));
        Assert.Single(Navigator.Modals);
    }

    [Fact]
    public void Each_sheet_is_made_once_and_cleaned_up_with_its_window()
    {
        List<TestSheet> made = [];
        var sheets = Open(FIRST).Add(new SheetContainer(Make, Make));
        // Tab 1 comes first, so it is the first sheet made. Coming back to it counts a second
        // visit, but loading it again while it is showing does not.
        foreach (int tab in new[] { 1, 0, 1, 1 })
            GameLoop.Run(sheets.LoadSheetByIndex(tab));
        Assert.Equal([(true, 2), (false, 1)], made.Select(sheet => (sheet.Active, sheet.Visits)));

        Navigator.PopAllModals();
        Assert.All(made, sheet => Assert.Equal(1, sheet.CleanUps));

        // Both tabs share this factory, so the list grows by one per sheet really built.
        View Make()
        {
            made.Add(new TestSheet());
            return made[^1];
        }
    }

    [Fact]
    public void A_window_is_known_by_the_start_of_its_address_and_a_lesson_refuses_the_back_key()
    {
        Open(FIRST);
        // Loading an address that is already open adds neither a window nor a pause.
        GameLoop.Run(Navigator.LoadModal(FIRST));
        Assert.Equal((1, 1, 0), State);
        Assert.True(Navigator.IsShowingModal("test_first"));

        Open(LESSON);
        // The lesson answers the key with a message and stays, so both windows and pauses remain.
        _game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.True(_game.Shows(Tr("cant_back")));
        Assert.Equal((2, 2, 0), State);
    }

    [Fact]
    public void A_window_opens_over_another_whose_address_begins_with_its_own_and_its_closing_is_heard()
    {
        var closed = 0;
        Open(LONGER);
        // The open window's address starts with this one. Taking it for the same window would drop
        // the request and its closing callback.
        GameLoop.Run(Navigator.LoadModal(SHORTER, new ModalData(() => closed++)));
        Assert.Equal(SHORTER, Navigator.Modals[^1].Name);

        _game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.Equal((1, LONGER), (closed, Navigator.Modals[^1].Name));
    }

    [Fact]
    public void A_pause_after_the_battle_is_decided_lets_time_run()
    {
        // Once the battle is won, a pause is still counted but the time scale stays 1.
        GameManager.Instance.SetGameMomentType(GameMomentType.WonGame);
        Open(FIRST);

        Assert.Equal((1, 1, 1), State);
    }

    [Fact]
    public void A_resume_drops_the_bonus_speed_until_the_speed_is_next_applied()
    {
        var flow = GameManager.Instance;
        (DataManager.Transitioned.CanApplyFastBattle, DataManager.Transitioned.OnFastBattle) = (true, true);
        flow.SetBonusSpeed(0.5f);
        flow.UpdateTimeScale();
        // The fast battle gives 1.5, and the bonus of 0.5 raises it by half: 1.5 × 1.5 = 2.25.
        Assert.Equal(2.25f, Time.Scale, 3);

        Open(FIRST);
        // Applying the speed while a window is open must not set time running again.
        flow.UpdateTimeScale();
        Assert.Equal(0, Time.Scale);
        Navigator.PopAllModals();
        // The resume returns to 1.5, without the bonus.
        Assert.Equal(1.5f, Time.Scale, 3);

        flow.SetGameMomentType(GameMomentType.None);
        // Continuing with no pause held must not push the count below zero or change the speed.
        flow.ContinueGameFlow();
        Assert.Equal((0, 1.5f), (flow.PauseCount, Time.Scale));
    }

    /// <summary>
    /// Waits until the window has loaded and returns the top one, so an exception while loading
    /// reaches the test. The cast limits it to addresses registered with TestModal.
    /// </summary>
    private static TestModal Open(string address)
    {
        GameLoop.Run(Navigator.LoadModal(address));
        return (TestModal)Navigator.Modals[^1];
    }

    private sealed class TestModal : Modal<ModalData>
    {
        public bool Fails { get; init; }

        protected override Widget Build() => Kit.Window("rewards");

        protected override void Initialize(ModalData data)
        {
            // Throws part-way through opening, when there is already something for the navigator
            // to undo.
            if (Fails)
                throw new InvalidOperationException();
        }
    }

    private sealed class TypedModalData : ModalData;

    private sealed class OtherModalData : ModalData;

    private sealed class TypedModal : Modal<TypedModalData>
    {
        protected override Widget Build() => Kit.Window("rewards");
    }

    private sealed class TestScreen : Screen<ScreenData>
    {
        protected override Widget Build() => new();
    }

    private sealed class TestSheet : Sheet
    {
        public int Visits { get; private set; }

        public int CleanUps { get; private set; }

        protected override Widget Build() => new();

        protected override void OnShown() => Visits++;

        protected override void CleanUp() => CleanUps++;
    }
}
