/*
 * Fades in a new LoadingPanel, runs the work, waits out the delay on top of it and fades away; the
 * panel is destroyed even when the work throws.
 */
namespace Wildmarch.App;

/// <summary>The loading panel for work that is no change of scene. It ends by lifting from black.</summary>
internal sealed class SceneFakeLoaderScreen : Widget
{
    private const float FADE_SECONDS = 0.35f;

    public SceneFakeLoaderScreen() => this.Hidden().Background(Color.Black);

    public async Task RunSceneFakeLoadAsync(Func<Task>? work, TimeSpan delay)
    {
        var panel = Add(new LoadingPanel());
        this.Visible(true).Opacity(0);
        try
        {
            // The bar follows time, not the work: a delay of 1 second fills it in 1.35.
            _ = panel.FillOver(FADE_SECONDS + (float)delay.TotalSeconds);
            await FadeTo(1, FADE_SECONDS).SetEase(Ease.Linear);
            await (work?.Invoke() ?? Task.CompletedTask);
            await Wait.Seconds(delay.TotalSeconds, DestroyToken);
            panel.Active = false;
            await FadeTo(0, FADE_SECONDS).SetEase(Ease.Linear);
        }
        finally
        {
            panel.Destroy();
            Active = false;
        }
    }
}
