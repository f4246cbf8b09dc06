/*
 * Describes the jackpot pass's menu button and opens its window, with one active check serving
 * both as the button's gate and as the guard in Open.
 */
using Wildmarch.Screens.Passes;
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.LiveOps.FeatureUnlockChecker;

namespace Wildmarch.Screens.Common;

/// <summary>The jackpot pass's button, the same on the Battle tab and in travel.</summary>
public static class JackPotPassFeature
{
    public static readonly MenuFeature Button = new(
        "menu_jackpot_pass",
        ModalId.BATTLE_PASS_JACK_POT_MODAL,
        () => SpriteAssetsLoader.GetResourceIcon(BattlePassJackPotUtil.Instance.GetCurrentIcon()),
        CanClaimBattlePassJackPotReward
    )
    {
        Prepare = FeatureUpkeep.RenewJackPotPass,
        Gate = IsBattlePassJackPotActive,
        Pass = PassTracks.JackPot,
        EndTime = () => BattlePassJackPotUtil.Instance.EndTime(),
        GoesOnAfterEnd = true,
        OnClick = _ => Open(),
    };

    /// <summary>
    /// Asks again whether the pass is active, since it can end while its button still stands; a
    /// late press then gets a toast and no window.
    /// </summary>
    public static void Open()
    {
        if (!IsBattlePassJackPotActive())
        {
            ToastManager.ShowKey("battle_pass_jack_pot_not_available");
            return;
        }
        // Whether travel is showing is read at the press, and the callback asks for the pass
        // button's refresh by message.
        ScreenNavigator.Open(
            ModalId.BATTLE_PASS_JACK_POT_MODAL,
            new BattlePassJackPotModalModalData(
                ScreenNavigator.Instance.IsShowingModal(ModalId.TRAVEL_MODAL),
                () => Messenger.Publish(new EventGeneralMessage(EventGeneralType.BattlePassButtonRefresh))
            )
        );
    }
}
