namespace Wildmarch.App;

/// <summary>The busy indicator shown while the game waits for an answer. Nothing behind it can be tapped.</summary>
internal sealed class SceneDataLoadingScreen : Widget
{
    private const float DIM_OPACITY = 0.75f;
    private const float DIM_SECONDS = 1.5f;

    private readonly Widget _dim = new Widget().Background(Color.Black);

    public SceneDataLoadingScreen()
    {
        var spinner = Kit.Icon("shell/spinner", 150).With(new AutoRotate(300) { IgnoreTimeScale = true });
        this.Hidden()
            .Blocking()
            .With(_dim, Stack(spinner).Size(220).Background(Theme.Pill with { Radius = 48 }).Centered());
    }

    public void Show(bool isBlack)
    {
        Active = true;
        _dim.KillTweens();
        _dim.Opacity = 0;
        if (isBlack)
            _dim.FadeTo(DIM_OPACITY, DIM_SECONDS);
    }
}
