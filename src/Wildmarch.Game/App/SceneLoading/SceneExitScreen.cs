/*
 * Asks whether to quit, building the window anew for each question. Its close callback and both
 * buttons go through Answer.
 */
namespace Wildmarch.App;

/// <summary>The question whether to quit the game. It lies above every window and outlasts scenes.</summary>
internal sealed class SceneExitScreen : Widget
{
    public SceneExitScreen() => this.Hidden().Blocking().Background(Theme.Backdrop);

    public void Show(string content, Action? confirmAction, Action? cancelAction)
    {
        // A question taken back this way runs neither action.
        Active = !Active;
        if (!Active)
            return;

        // A null confirmAction leaves just Device.Quit in the sum; otherwise it runs before Quit.
        SetChildren(
            Kit.Window(
                "quit_game",
                () => Answer(null),
                Kit.Card(Kit.Paragraph(content, 40).MinHeight(160)).Padding(36),
                Row(
                        Kit.CancelButton(() => Answer(cancelAction)),
                        Kit.DangerButton("quit_game", () => Answer(confirmAction + Device.Quit))
                    )
                    .Gap(36)
                    .Justify(Align.Center)
                    .Margin(0, 14, 0, 0)
            )
        );
    }

    private void Answer(Action? action)
    {
        if (!Active)
            return;
        // Hidden first, so an action that calls Show opens a new question.
        Active = false;
        action?.Invoke();
    }
}
