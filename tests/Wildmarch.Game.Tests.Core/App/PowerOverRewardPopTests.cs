using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.App;

public sealed class PowerOverRewardPopTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// An activated curio's pop, over the curios' page, raises the power as it opens: the power, like a gain, stands
    /// clear of the light round its prize from the first frame on, and stays where it first stood while the rays turn.
    /// </summary>
    [Theory]
    [InlineData(ToastVisualType.Power)]
    [InlineData(ToastVisualType.Reward)]
    public void A_toast_over_a_single_prize_pop_on_a_page_keeps_clear_of_its_turning_light(ToastVisualType kind)
    {
        Discovery
            .All<IGallery>()
            .SelectMany(gallery => gallery.Entries)
            .Single(each => each.Name == "collection-collectibles-late")
            .Show(_game);
        GameLoop.RunFor(1.5f);
        RewardModal.ShowReward(
            [new ResourceData(ResourceType.Gem, 0, 1)],
            showToastOnClosed: true,
            showAllReward: true,
            isHasAnim: false
        );
        if (kind == ToastVisualType.Power)
            ToastManager.Instance.ShowPower(388_151, 389_614);
        else
            ToastManager.Instance.Show(new ResourceData(ResourceType.QuestPointWeekly, 0, 10));
        var places = new List<float>();
        for (var seconds = 0f; seconds < 1.5f; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            var light = ScreenNavigator.Instance.Modals[^1].FindAll<Rays>().Single(rays => rays.ActiveInTree);
            var round = ToastOverLightTests.LitBy(light);
            foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.IsStaying))
            {
                Assert.False(round.Overlaps(toast.CanvasRect), $"{toast.CanvasRect} on the light {round}");
                places.Add(toast.CanvasCenter.Y);
            }
        }
        Assert.NotEmpty(places);
        Assert.InRange(places.Max() - places.Min(), 0, 1);
    }
}
