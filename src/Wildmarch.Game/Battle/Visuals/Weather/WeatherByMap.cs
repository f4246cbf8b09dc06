namespace Wildmarch.Battle.Visuals;

public enum WeatherType
{
    RainNormal,
    Wind,
    RainHeavy,
    Snow,
    Ash,
}

/// <summary>One kind of weather over the view: particles, and for some kinds a tint over the whole picture.</summary>
public sealed class WeatherByMap : Node
{
    private const float ACTIVE_SECONDS = 90f;
    private const float HIDE_SECONDS = 3f;
    private const float FADE_SECONDS = 1.5f;
    private const int IN_FRONT = int.MaxValue;

    // The world is one chunk with no name.
    private static readonly string[] ChunksCanActive = [""];

    private readonly ParticleSystem _particle;
    private readonly ScreenTint _overlay;
    private readonly float _overlayAlpha;
    private bool _isArmed;
    private float _timeArmed;

    public WeatherByMap(WeatherType weatherType)
    {
        WeatherType = weatherType;
        var (particles, tint) = WeatherLooks.Of(weatherType);
        _overlayAlpha = tint.A;
        // In front of the fighters and of what they throw, behind the bars, icons and numbers over their heads.
        _overlay = Add(
            new ScreenTint
            {
                Color = tint.WithAlpha(0f),
                Layer = SortLayer.Effects,
                Order = IN_FRONT,
            }
        );
        _particle = Add(
            new ParticleSystem(particles)
            {
                PlayOnEnable = false,
                Layer = SortLayer.Effects,
                Order = IN_FRONT,
            }
        );
    }

    public WeatherType WeatherType { get; }

    public bool IsShowing => ActiveInTree && _particle.Emitter.IsEmitting;

    /// <summary>
    /// How far the sky has turned grey for it, from 0 to 1, in step with its tint: rain and snow fall from a grey sky.
    /// </summary>
    public float Overcast =>
        ActiveInTree && WeatherLooks.FallsFromGreySky(WeatherType)
            ? Maths.Clamp01(_overlay.Color.A / _overlayAlpha)
            : 0f;

    public void Play()
    {
        FadeOverlay(_overlayAlpha);
        _particle.Play();
    }

    public void Stop()
    {
        FadeOverlay(0f);
        _particle.Stop();
    }

    /// <summary>Makes it follow the chunk, until its time is up and it hides for the rest of the scene.</summary>
    public void Arm() => (_isArmed, _timeArmed) = (true, 0f);

    public void ChangeChunk(string chunk)
    {
        if (!_isArmed)
            return;
        if (ChunksCanActive.Contains(chunk))
            Play();
        else
            Stop();
    }

    public async Task Hide(float secondToDeActive)
    {
        Stop();
        _isArmed = false;
        await Wait.Seconds(secondToDeActive, DestroyToken);
        Active = false;
    }

    protected override void OnLateUpdate()
    {
        WorldPosition = Camera.Main.WorldPosition;
        if (_isArmed && (_timeArmed += Time.DeltaTime) > ACTIVE_SECONDS)
            Hide(HIDE_SECONDS).Forget();
    }

    private void FadeOverlay(float alpha)
    {
        _overlay.KillTweens();
        _overlay.FadeTintTo(alpha, FADE_SECONDS);
    }

    private sealed class ScreenTint : Visual
    {
        protected override void Draw(SkiaSharp.SKCanvas canvas) => canvas.DrawPaint(Paints.Fill(Color));
    }
}
