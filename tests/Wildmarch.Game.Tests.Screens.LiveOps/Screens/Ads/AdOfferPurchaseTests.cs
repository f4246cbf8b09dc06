using Wildmarch.Screens.Ads;
using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Ads;

public sealed class AdOfferPurchaseTests : MenuTest
{
    private static SubscriptionsData Charter => Config.Subscriptions_GetConfig()[0];

    /// <summary>The video offer opened by the pets' video hatch, over the pets' window.</summary>
    private void OpenOffer()
    {
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        CompleteChapters(Math.Max(UnlockChapters.Pets, Local.GetCompletedChaptersCount()));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("pets", VideoHatch);
        Assert.IsType<AdsViewModal>(TopWindow);
    }

    private static string VideoHatch => $"pet_hatch_{PetHatchery.Options.ToList().FindIndex(option => option.IsAds)}";

    /// <summary>
    /// The charter bought from the video offer is counted once with its price and written to the device, and the
    /// windows beneath hear of it once it is owned: the pets' video hatch says Free. The offer stays open without its
    /// purchase row.
    /// </summary>
    [Fact]
    public void The_charter_bought_from_the_video_offer_is_counted_saved_and_heard_beneath()
    {
        OpenOffer();
        var offer = TopWindow!;
        var (count, revenue) = (Local.NumberIapCount, Local.NumberIapRevenue);
        List<bool> heard = [];
        using var listening = Messenger.Subscribe<DataUpdatedMessage>(message =>
        {
            if (message.DataUpdatedType == DataUpdatedType.Subscriptions)
                heard.Add(Local.Subscriptions_IsPurchasedPack(Charter.UniquePackId));
        });

        Tap("purchase", "confirm");
        GameLoop.RunUntil(() => IAPManager.Instance.CompleteMethodCallbackAction is null, 5);

        Assert.Equal([true], heard);
        Assert.Equal((count + 1, revenue + Charter.Cost), (Local.NumberIapCount, Local.NumberIapRevenue));
        Assert.Same(offer, TopWindow);
        Assert.False(offer.Find<SkipAdsOffer>()!.ActiveInTree);
        var hatch = FindHatch();
        Assert.NotNull(hatch);
        Assert.Contains(hatch.FindAll<Label>(), label => label.ActiveInTree && label.Text == Tr("free"));

        Game.Restart(crash: true);
        Game.Boot();
        Assert.True(Local.Subscriptions_IsPurchasedPack(Charter.UniquePackId));
        Assert.Equal(count + 1, Local.NumberIapCount);
    }

    private static Widget? FindHatch() =>
        ScreenNavigator
            .Instance.Modals.OfType<ListPetModal>()
            .SelectMany(window => window.FindAll<KitButton>())
            .FirstOrDefault(button => button.Name == VideoHatch);

    /// <summary>Declining the offer, by either button, plays nothing, calls nobody back and counts nothing.</summary>
    [Theory]
    [InlineData("cancel")]
    [InlineData("close")]
    public void Declining_the_video_offer_calls_nobody_back(string button)
    {
        OpenOffer();
        var videos = Local.NumberAdsCount;

        Tap(button);
        // Longer than a video and the reward window that follows it.
        GameLoop.RunFor(8);

        Assert.IsType<ListPetModal>(TopWindow);
        Assert.Equal(videos, Local.NumberAdsCount);
    }
}
