using Wildmarch.Screens;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Pets;
using Wildmarch.Screens.Rewards;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.App;

/// <summary>
/// A window asked for while one of its address stands on top: either it comes next, or the one that stands answers for
/// it, and in both cases whoever waits for its closing hears of it once.
/// </summary>
public sealed class RepeatedWindowTests : BootedGame
{
    private static ScreenNavigator Navigator => ScreenNavigator.Instance;

    public static TheoryData<string, int> Repeats =>
        new()
        {
            // Each reward window shows a grant of its own.
            { "reward", 2 },
            { "reward_common", 2 },
            { "pet_hatch", 2 },
            // A hatch that brought no pets has nothing to show, and still calls back.
            { "hatch_of_no_pets", 0 },
            // Another question is asked next; the same one, asked twice by a double click, is asked once.
            { "other_question", 2 },
            { "same_question", 1 },
            // A window that shows the same again is not opened twice.
            { "settings", 1 },
        };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_window_asked_for_while_its_like_stands_comes_next_or_is_answered_for_and_both_closings_are_heard(
        string kind,
        int windowsShown
    )
    {
        Game.OpenMenu();
        var closed = new List<int>();
        Ask(kind, 1, () => closed.Add(1));
        Ask(kind, 2, () => closed.Add(2));
        GameLoop.RunFor(1);

        var shown = new List<View>();
        while (Navigator.Modals.Count > 0 && shown.Count < 3)
        {
            var top = Navigator.Modals[^1];
            shown.Add(top);
            ((IClosable)top).Close(playAnimation: true);
            GameLoop.RunFor(1);
        }

        Assert.Equal(windowsShown, shown.Count);
        Assert.Equal([1, 2], closed);
    }

    /// <summary>
    /// The question of a saved run waits its turn among the windows that the menu opens by itself, and still comes when
    /// another question stood meanwhile: it was taken for one the player had opened himself, and never asked.
    /// </summary>
    [Fact]
    public void A_question_the_menu_waits_to_ask_still_comes_after_another_that_stood_meanwhile()
    {
        Game.SkipLessons().SkipModeLessons();
        Game.LoadScene(SceneName.MAIN_MENU_SCENE);
        GameLoop.RunFor(3);
        Navigator.PopAllModals();
        GameLoop.RunFor(1);
        ToastManager.Instance.ShowPopupNotification("Question 1").Forget();
        GameLoop.RunFor(1);

        LaunchQueue.Instance.Enqueue(ModalId.NOTIFICATION, new PopupNotificationModalData("Question 2"));
        GameLoop.RunFor(2);
        ((IClosable)Navigator.Modals[^1]).Close(playAnimation: true);
        GameLoop.RunUntil(() => Navigator.Modals.Count > 0 && !Navigator.IsLoading, 10);

        var asked = Assert.IsType<PopupNotificationModal>(Navigator.Modals[^1]);
        Assert.Equal("Question 2", asked.Data.Content);
    }

    /// <summary>A window that cannot even be made never closes, so its caller is told at once.</summary>
    [Fact]
    public void A_window_that_fails_before_it_opens_still_calls_back()
    {
        var closed = 0;
        Assert.ThrowsAny<Exception>(() =>
            GameLoop.Run(Navigator.LoadModal(ModalId.REWARD, new ModalData(() => closed++)))
        );

        Assert.Equal(1, closed);
        Assert.Empty(Navigator.Modals);
    }

    private static void Ask(string kind, int which, Action onClosed)
    {
        switch (kind)
        {
            case "reward":
                RewardModal.ShowReward([new(ResourceType.Gold, 0, 10 * which)], onClosed);
                break;
            case "reward_common":
                ToastManager.Instance.ShowPopupRewardCommon([new(ResourceType.Gem, 0, which)], onClosed);
                break;
            case "pet_hatch":
                var pet = int.Parse(Config.GetPetFragmentItems()[0].FragmentId);
                RewardPetGachaModal.ShowReward(
                    [new(new(ResourceType.PetFragment, pet, which), false)],
                    null,
                    null,
                    onClosed
                );
                break;
            case "hatch_of_no_pets":
                RewardPetGachaModal.ShowReward([], null, null, onClosed);
                break;
            case "other_question":
                ToastManager
                    .Instance.ShowPopupNotification($"Question {which}", onClosedCallbackAction: onClosed)
                    .Forget();
                break;
            case "same_question":
                ToastManager.Instance.ShowPopupNotification("Question", onClosedCallbackAction: onClosed).Forget();
                break;
            default:
                ScreenNavigator.Open(ModalId.SETTING, new ModalData(onClosed));
                break;
        }
    }
}
