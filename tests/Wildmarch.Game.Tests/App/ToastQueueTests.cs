using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

public sealed class ToastQueueTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static ToastManager Toasts => ToastManager.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A run of quick claims, each paying two gains, tells each gain once more as the whole of what waited, so that the
    /// toasts have caught up a few seconds after the last claim, where each gain waited its own turn and the last came
    /// some forty seconds late.
    /// </summary>
    [Fact]
    public void Like_gains_that_wait_are_told_as_one_and_the_queue_catches_up()
    {
        _game.Boot();
        var ended = 0;
        for (var claim = 0; claim < 21; claim++)
        {
            Toasts.Show(new ResourceData(ResourceType.Gold, 0, 10), () => ended++);
            Toasts.Show(new ResourceData(ResourceType.Gem, 0, 5), () => ended++);
            GameLoop.RunFor(0.1f);
        }

        var told = new HashSet<string>();
        for (
            var seconds = 0f;
            seconds < 6 && Toasts.FindAll<Toast>().Any(toast => toast.Active);
            seconds += GameLoop.FrameSeconds
        )
        {
            GameLoop.Step();
            foreach (var label in Toasts.FindAll<Label>().Where(label => label.ActiveInTree))
                told.Add(label.Text);
        }

        Assert.DoesNotContain(Toasts.FindAll<Toast>(), toast => toast.Active);
        Assert.Equal(42, ended);
        Assert.Contains("+200", told);
    }
}
