using SkiaSharp;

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
        _overlay = Add(
            new ScreenTint(tint, WeatherLooks.OvercastOf(weatherType))
            {
                Color = tint.WithAlpha(0f),
                Layer = SortLayer.Foreground,
            }
        );
        _particle = Add(new ParticleSystem(particles) { PlayOnEnable = false, Layer = SortLayer.Foreground });
    }

    public WeatherType WeatherType { get; }

    public bool IsShowing => ActiveInTree && _particle.Emitter.IsEmitting;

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

    /// <summary>
    /// A tint over the whole picture. Under rain it thickens towards the top of the view into a heavy sky, which the
    /// clear skies of most areas would otherwise keep under a downpour; it fades in and out with the rest of the tint.
    /// </summary>
    private sealed class ScreenTint(Color tint, float overcast) : Visual
    {
        /// <summary>The share of the view's height, from its top, over which the sky lies heavier.</summary>
        private const float SKY_SHARE = 0.55f;

        private static readonly SKPaint Shaded = new();
        private SKShader? _sky;
        private (int Top, int Bottom) _skyRows;

        protected override void Draw(SKCanvas canvas)
        {
            if (overcast <= tint.A)
            {
                canvas.DrawPaint(Paints.Fill(Color));
                return;
            }
            var bounds = canvas.DeviceClipBounds;
            if (_sky is null || _skyRows != (bounds.Top, bounds.Bottom))
            {
                _sky?.Dispose();
                _skyRows = (bounds.Top, bounds.Bottom);
                SKColor heavy = tint.WithAlpha(overcast);
                SKColor even = tint;
                _sky = SKShader.CreateLinearGradient(
                    new SKPoint(0, bounds.Top),
                    new SKPoint(0, bounds.Bottom),
                    [heavy, even, even],
                    [0f, SKY_SHARE, 1f],
                    SKShaderTileMode.Clamp
                );
            }
            // The tint's own alpha fades it: the gradient's stops are its full strength.
            Shaded.Shader = _sky;
            Shaded.Color = SKColors.White.WithAlpha((byte)Math.Clamp(Color.A / tint.A * 255f, 0f, 255f));
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawRect(bounds, Shaded);
            canvas.Restore();
        }
    }
}
