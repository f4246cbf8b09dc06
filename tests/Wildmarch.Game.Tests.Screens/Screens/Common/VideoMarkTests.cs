using Wildmarch.Screens.Battle;
using Wildmarch.Screens.Travel;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens;

public sealed class VideoMarkTests : BootedGame
{
    /// <summary>
    /// A video button wears the video's mark, and says it is watched, only for a player who would watch one: with the
    /// charter that skips videos its reward comes at once. Bought while the window is open, the charter takes the mark
    /// off there and then.
    /// </summary>
    [Theory]
    [InlineData("revive", false, "Revive")]
    [InlineData("revive", true, "Revive")]
    [InlineData("camp", false, "Watch for more")]
    [InlineData("camp", true, "Claim more")]
    [InlineData("energy", false, "Watch")]
    [InlineData("energy", true, "Free")]
    [InlineData("speed", false, "Claim")]
    [InlineData("speed", true, "Claim")]
    public void A_video_button_wears_the_video_s_mark_only_where_a_video_would_play(
        string place,
        bool skipsVideos,
        string words
    )
    {
        Local.HasApplySkipAds = skipsVideos;
        Game.OpenMenu();
        var name = Open(place);
        GameLoop.RunFor(1);
        var button = Assert.IsType<KitButton>(Game.WaitFor(name), exactMatch: false);

        Assert.Equal((!skipsVideos, words), (Marked(button), button.Text));

        Local.HasApplySkipAds = true;
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.Subscriptions));
        Assert.False(Marked(button));
    }

    private static bool Marked(Widget button) =>
        button.FindAll<Image>().Any(image => image.ActiveInTree && image.Sprite?.Name == Sprites.Get(Icons.Video).Name);

    private static string Open(string place)
    {
        switch (place)
        {
            case "revive":
                ScreenNavigator.Open(ModalId.REVIVE_CAMPAIGN, new ReviveCampainModalData(null, null));
                return "revive_now";
            case "camp":
                var gold = new ResourceData(ResourceType.Gold, 0, 500);
                ScreenNavigator.Open(
                    ModalId.REWARD_CAMP,
                    new RewardCampModalData(new CampingBonus([gold], [ResourceType.Gold], 0.5f), [], 600)
                );
                return "camp_watch_ads";
            case "energy":
                ScreenNavigator.Open(ModalId.BUY_ENERGY);
                return "watch_advert";
            default:
                while (SpeedBoostTrials.ClaimFree()) { }
                ScreenNavigator.Open(ModalId.SPEED_BOOST_PACK_MODAL, new SpeedBoostPackModalData(null, null));
                return "claim";
        }
    }
}
