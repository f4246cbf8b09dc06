namespace Wildmarch.App;

/// <summary>A sheet of one colour over everything: the flash that hides a change, and the black that the game starts from.</summary>
internal sealed class SceneFlashbangScreen : Widget
{
    private const float FLASH_SECONDS = 0.6f;
    private const float LIFT_SECONDS = 1;

    public SceneFlashbangScreen() => this.Hidden();

    public void LiftFromBlack() =>
        this.Background(Color.Black)
            .Visible(true)
            .Opacity(1)
            .FadeTo(0, LIFT_SECONDS)
            .SetEase(Ease.Linear)
            .OnComplete(() => Active = false);

    public async Task RunFlashbangAsync(Func<Task>? flashTask, TimeSpan delay)
    {
        this.KillTweens();
        this.Background(Color.White).Visible(true).Opacity(0);
        try
        {
            await FadeTo(1, FLASH_SECONDS / 2).SetEase(Ease.Linear);
            await (flashTask?.Invoke() ?? Task.CompletedTask);
            await Wait.Seconds(delay.TotalSeconds, DestroyToken);
            await FadeTo(0, FLASH_SECONDS / 2).SetEase(Ease.Linear);
        }
        finally
        {
            Active = false;
        }
    }
}
