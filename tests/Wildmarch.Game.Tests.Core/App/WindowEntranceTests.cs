using Wildmarch.Screens;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

/// <summary>
/// A window's first frames, read one by one: it dims what lies behind it from the first, shows itself once where it
/// will stand, and the dim stays while one window follows another.
/// </summary>
public sealed class WindowEntranceTests : IDisposable
{
    private const string FIRST = "test_entrance_first";
    private const string SECOND = "test_entrance_second";
    private const string SLOW = "test_entrance_slow";
    private const string COVER = "test_entrance_cover";
    private const string STALLED = "test_entrance_stalled";

    // A frame's rounding of the dim's steps; a dip the player sees is many times this.
    private const float TOLERANCE = 0.01f;

    private readonly HeadlessGame _game = new();

    static WindowEntranceTests()
    {
        Catalogue.Register(FIRST, () => new PlainModal());
        Catalogue.Register(SECOND, () => new PlainModal());
        Catalogue.Register(SLOW, () => new SlowModal(answerFrames: 3));
        Catalogue.Register(STALLED, () => new SlowModal(answerFrames: 120));
        Catalogue.Register(COVER, () => new PlainModal());
    }

    private static ScreenNavigator Navigator => ScreenNavigator.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A window that fills itself over a few frames, as the mail box does while it asks for the server's time, stood
    /// whole and tall over the full dim, then vanished with its dim and faded in again, shorter.
    /// </summary>
    [Fact]
    public void A_window_that_fills_itself_over_frames_shows_once_in_its_place_over_a_dim_that_only_deepens()
    {
        ScreenNavigator.Open(SLOW);

        WindowFrames.EntersOnce(WindowFrames.Step(40, () => WindowFrames.Part(Navigator.Modals.LastOrDefault())));
    }

    /// <summary>One that waits long for its answer comes in as it stands meanwhile, once, and not a dim and nothing.</summary>
    [Fact]
    public void A_window_whose_filling_takes_long_comes_in_once_while_it_waits()
    {
        ScreenNavigator.Open(STALLED);
        var frames = WindowFrames.Step(150, () => WindowFrames.Part(Navigator.Modals.LastOrDefault()));

        Assert.Equal(1, frames[60].Opacity, 3);
        WindowFrames.NeverFalls(frames.Select(frame => frame.Opacity), "the window");
        WindowFrames.NeverFalls(frames.Select(frame => frame.Dim), "the dim");
    }

    public static TheoryData<string> Successions => ["after_it_has_gone", "at_once", "asked_for_as_it_goes"];

    /// <summary>
    /// A chest's reveal opens the next reveal once it has gone, a notice's answer opens the battle's result at once,
    /// and a press let through a fading window opens another: the hub showed bright between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Successions))]
    public void The_dim_stays_while_one_window_follows_another(string succession)
    {
        var first = Open(FIRST);
        var standing = WindowFrames.Dim();
        Assert.True(standing > 0.5f, $"{standing}");

        switch (succession)
        {
            case "after_it_has_gone":
                OpenAfter(first).Forget();
                break;
            case "at_once":
                first.Close(playAnimation: false);
                GameLoop.Step();
                ScreenNavigator.Open(SECOND);
                break;
            default:
                first.Close();
                GameLoop.Step();
                ScreenNavigator.Open(SECOND);
                break;
        }
        var frames = WindowFrames.Step(60);

        Assert.True(Navigator.IsShowingModalHighest(SECOND));
        Assert.Single(Navigator.Modals);
        var lowest = frames.Min(frame => frame.Dim);
        Assert.True(lowest >= standing - TOLERANCE, $"the dim fell from {standing} to {lowest}");
    }

    [Fact]
    public void The_dim_lifts_soon_after_the_last_window_has_gone()
    {
        Open(FIRST).Close();
        var frames = WindowFrames.Step(30);

        Assert.Empty(Navigator.Modals);
        Assert.Equal(0, frames[^1].Dim, 3);
        Assert.False(Input.IsBlocked);
    }

    /// <summary>
    /// A second notice waits for the one that stands. Once that one was asked to close beneath a window that covered
    /// it, the second came at once, over the cover, with the first still waiting to go beneath.
    /// </summary>
    [Fact]
    public void A_window_that_waits_for_its_like_comes_once_that_one_has_gone()
    {
        var first = Open(FIRST);
        var waiting = Navigator.LoadModal(FIRST, new FollowingData());
        GameLoop.RunFor(0.5f);
        Assert.Single(Navigator.Modals);

        Open(COVER);
        first.Close();
        GameLoop.RunFor(0.5f);
        Assert.Equal([FIRST, COVER], Navigator.Modals.Select(modal => modal.Name));
        Assert.False(waiting.IsCompleted);

        Navigator.PopTopmostModal();
        GameLoop.Run(waiting);
        Assert.Equal(FIRST, Assert.Single(Navigator.Modals).Name);
        Assert.NotSame(first, Navigator.Modals[0]);
    }

    private static async Task OpenAfter(PlainModal first)
    {
        first.Close();
        await first.WaitAsync();
        await Wait.NextFrame();
        ScreenNavigator.Open(SECOND);
    }

    private static PlainModal Open(string address)
    {
        GameLoop.Run(Navigator.LoadModal(address));
        GameLoop.RunFor(0.5f);
        return (PlainModal)Navigator.Modals[^1];
    }

    private sealed class FollowingData : ModalData;

    private sealed class PlainModal : Modal<ModalData>
    {
        protected override Widget Build() => Kit.Window("rewards");

        internal override bool ShowsAfterItself(object? data) => data is FollowingData;
    }

    /// <summary>Stands tall until its answer comes a few frames on, and then as tall as what it holds.</summary>
    private sealed class SlowModal(int answerFrames) : Modal<ModalData>
    {
        private readonly Widget _body = new Widget().Height(900);

        protected override Widget Build() => Kit.Window("rewards", _body);

        protected override async Task InitializeAsync(ModalData data)
        {
            await Wait.Frames(answerFrames, DestroyToken);
            _body.Height = 300;
        }
    }
}
