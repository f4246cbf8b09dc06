using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.App;

public sealed class ToastOverLightTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A gain told as a reward pop opens, a claimed quest's points, stands clear of the light behind its prizes as well
    /// as of its prizes and buttons, where it would read as the pop's own; so do words and the power.
    /// </summary>
    [Theory]
    [InlineData("reward-popup-3", ToastVisualType.Reward)]
    [InlineData("reward-all-3", ToastVisualType.Reward)]
    [InlineData("reward-popup-3", ToastVisualType.Text)]
    [InlineData("reward-popup-3", ToastVisualType.Power)]
    public void A_toast_over_a_reward_pop_stands_clear_of_its_light(string entry, ToastVisualType kind)
    {
        Discovery.All<IGallery>().SelectMany(gallery => gallery.Entries).Single(each => each.Name == entry).Show(_game);
        GameLoop.RunFor(1.5f);
        switch (kind)
        {
            case ToastVisualType.Reward:
                ToastManager.Instance.Show(new ResourceData(ResourceType.QuestPointWeekly, 0, 10));
                break;
            case ToastVisualType.Power:
                ToastManager.Instance.ShowPower(18_240, 19_615);
                break;
            default:
                ToastManager.ShowKey("no_hero_can_select");
                break;
        }
        var seen = false;
        for (var seconds = 0f; seconds < 1.5f; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            var light = ScreenNavigator.Instance.Modals[^1].FindAll<Rays>().Where(rays => rays.ActiveInTree).ToList();
            Assert.NotEmpty(light);
            foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree))
            {
                seen = true;
                Assert.DoesNotContain(light, rays => LitBy(rays).Overlaps(toast.CanvasRect));
            }
        }
        Assert.True(seen);
    }

    /// <summary>The round that the rays' picture lights within its square, however far they have turned.</summary>
    internal static Rect LitBy(Rays rays)
    {
        var reach = Vector2.Distance(rays.CanvasCenter, rays.ToCanvas(new(rays.ActualSize.X / 2, 0)));
        return Rect.FromCenter(rays.CanvasCenter, new(2 * reach));
    }
}
