using Wildmarch.Screens.Rewards;
using Wildmarch.Screens.Shop;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Offers;

public sealed class AcquisitionPackNameTests : BootedGame
{
    public AcquisitionPackNameTests() => Game.OpenMenu();

    /// <summary>
    /// The pack that the where-to-get window offers has one name there and in the question before it is taken, where
    /// the Spirit page's offer read "Horseshoe supplies" and its question "Horseshoe Bundle".
    /// </summary>
    [Fact]
    public void A_lacking_resource_s_pack_is_asked_for_by_the_name_it_is_offered_under()
    {
        foreach (var pack in Config.ItemAcquisition_GetConfig())
        {
            ScreenNavigator.Instance.PopAllModals();
            GameLoop.RunFor(1);
            ItemAcquisitionModal.ShowAcquisitionResource(pack.Resource);
            GameLoop.RunFor(1);
            var offered = Tr("supplies", LocalizationUtils.GetResourcesLocalized(pack.Resource, 0));
            Assert.True(Game.Shows(offered), $"{pack.Resource}: the window offers no \"{offered}\"");

            Game.Tap("purchase");
            GameLoop.RunFor(1);
            var question = ScreenNavigator.Instance.FindAll<PackStoreModal>().Single();
            Assert.Contains(question.FindAll<Label>(), label => label.ActiveInTree && label.Text == offered);
        }
    }
}
