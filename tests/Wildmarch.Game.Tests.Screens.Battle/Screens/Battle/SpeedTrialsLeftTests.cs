using Wildmarch.Screens.Battle;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Battle;

public sealed class SpeedTrialsLeftTests : BootedGame
{
    /// <summary>
    /// The speed boost's trial says how many goes of its kind are left: the free ones for good, the videos' for the
    /// day, counted down as they are taken.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "3 free left")]
    [InlineData(2, 0, "1 free left")]
    [InlineData(3, 0, "5 left today")]
    [InlineData(3, 4, "1 left today")]
    public void The_trial_says_how_many_goes_are_left(uint freeTaken, uint videosTaken, string words)
    {
        var rules = DataManager.Config.GetX2SpeedConfigItem();
        Assert.Equal((3, 5), (rules.X2FreeNumber, rules.X2AdNumber));
        (Local.X2Speed.FreeNumber, Local.X2Speed.AdNumber) = (freeTaken, videosTaken);
        Game.OpenMenu();
        ScreenNavigator.Open(ModalId.SPEED_BOOST_PACK_MODAL, new SpeedBoostPackModalData(null, null));
        GameLoop.RunFor(1);

        var modal = ScreenNavigator.Instance.Modals[^1];
        var shown = CanvasInspector.Visible(modal).OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains(shown, text => text.Contains(words, StringComparison.Ordinal));
    }
}
