using Wildmarch.Tests.Screens.Battle;

namespace Wildmarch.Tests.Screens.Tutorial;

/// <summary>A lesson that opens by itself, under a press meant for the battle, is not lost to that press.</summary>
public sealed class LessonFirstPressTests : OnScreenBattle
{
    [Fact]
    public void A_press_as_the_first_offers_lesson_opens_leaves_her_words_to_be_read()
    {
        Start();
        Local.RemoveCompleteHardTutorial(HardTutorialStep.SelectCard);
        Screen.OpenCardSelect(BattleCardBuffManager.Instance.GetCardBuffGetAll(1)[..3], isExtra: false);
        GameLoop.Step();
        Assert.True(Guide.IsDialogTyping);

        Game.Tap(((Widget)Screen.Find("pause")!).CanvasCenter);
        GameLoop.RunFor(0.6f);

        Assert.True(Screen.IsTalking, "the lesson was closed");
        Assert.Equal(Tr("tut_select_card_desc"), Guide.DialogText);
    }
}
