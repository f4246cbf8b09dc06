using Wildmarch.App;
using Wildmarch.Definitions;
using Wildmarch.Engine.Timing;
using Wildmarch.LiveOps;
using Wildmarch.Players;
using Wildmarch.Screens.Brands;
using Wildmarch.Workbench.Survival;

namespace Wildmarch.Workbench.Tests.Survival;

/// <summary>The monkey's sweep that closes every window.</summary>
public sealed class MonkeyTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static LocalDataManager Local => DataManager.Local;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The orbs' choice opens again whenever it is put off, so the draw's popup is left only once a reward is taken:
    /// here twice, for the eight orbs that the last one of the draw brings up.
    /// </summary>
    [Fact]
    public void The_sweep_takes_a_choice_that_opens_again_until_none_is_due_and_closes_the_draw()
    {
        _game.BootLateGame().SkipLessons().SignIn();
        _game.OpenUnlockedMenu(ButtonTabType.Equipment);
        var before = 2 * BrandDraws.ORBS_PER_CHOICE - 1;
        Local.AddBrandOrb(before + 1 - Local.BrandOrbs);
        var reward = DataManager.Config.GetBrandGachaConfig().RewardsData[0].ResourceData;
        ScreenNavigator.Open(
            ModalId.POPUP_MODAL_REWARD_BRAND,
            new PopupRewardBrandModalData(new BrandDraw([new ResourceData(reward)], [true], before))
        );
        // The last orb has flown and the choice stands on top.
        GameLoop.RunFor(2);
        Assert.IsType<BrandGachaChooseModal>(ScreenNavigator.Instance.Modals[^1]);
        var monkey = new Monkey(_game, new MonkeyPlayer(_game, late: false, []), seed: 1);

        monkey.CloseEveryWindow();

        Assert.Empty(_game.TakeErrors());
        Assert.Empty(ScreenNavigator.Instance.Modals);
        Assert.Equal(0, Local.BrandOrbs);
    }
}
