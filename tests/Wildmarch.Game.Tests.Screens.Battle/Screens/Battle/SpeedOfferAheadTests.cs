using Wildmarch.Screens.Battle;

namespace Wildmarch.Tests.Screens.Battle;

public sealed class SpeedOfferAheadTests : OnScreenBattle
{
    private const string OFFER = ModalId.SPEED_BOOST_PACK_MODAL;

    /// <summary>
    /// Once the speed is open, a battle builds the speed boost's offer off the stage behind its loading screen, and
    /// never while it runs, so that the offer's first frame finds its art painted and its rays turning without a
    /// battle frame having paid for it; where built at its first opening, its first frame found, parsed and painted
    /// its art, some 19 pictures. Before the speed opens, no tap can offer it, and nothing is built.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_paints_its_speed_offer_behind_its_loading_screen_once_the_speed_is_open(bool isOpen)
    {
        if (isOpen)
            Local.AddNumberLose(1);
        // A frame drawn first gives the window's size, as the real window has it.
        Renderer.Screenshot();
        var built = new List<bool>();
        void Note(string address)
        {
            if (address == OFFER)
                built.Add(SceneManager.Instance.IsLoaderScreenShowing);
        }
        Catalogue.Creating += Note;
        try
        {
            Start();
            GameLoop.RunFor(3);
        }
        finally
        {
            Catalogue.Creating -= Note;
        }
        Assert.Equal(isOpen ? [true] : [], built);
        if (!isOpen)
            return;

        Renderer.Screenshot();
        var before = ArtGathering.Painted;
        ScreenNavigator.Open(OFFER, new SpeedBoostPackModalData(null, null));
        GameLoop.RunFor(1);
        Renderer.Screenshot();

        Assert.InRange(ArtGathering.Painted - before, 0, 2);
        Assert.Equal(1, Stage.Root.FindAll<SpeedBoostPackModal>().Single().FindAll<Rays>().Single().TurningCopies);
    }
}
