/*
 * Moves the rig through separate values: Center for glides, the half height for zooms and
 * ShakeOffset for shakes, so a shake can run during a glide. The rig's own following writes Center
 * too, so a glide needs the view locked or the following stopped to hold its course. Preset shakes
 * share one tween, while ShakeAsync runs its own loop on the same offset.
 */
namespace Wildmarch.Battle.Visuals;

// Glides, zooms and shakes. All run on real time.
public sealed partial class CameraManager
{
    public const int SHAKE_HERO_HIT = 0;
    public const int SHAKE_SKILL = 1;
    public const int SHAKE_HEAVY_SKILL = 2;

    private const float TRANSLATE_SECONDS = 0.8f;
    private const float ZOOM_UNITS_PER_SECOND = 14;
    private const float SHAKE_SECONDS = 0.4f;
    private const float SHAKE_STEP_SECONDS = 0.04f;
    private const float CONSTANT_SHAKE_FADE_SECONDS = 0.3f;
    private const float PERCENT = 100;

    private static readonly (float Amplitude, float Seconds)[] ShakePresets =
    [
        (0.2f, 0.2f),
        (0.35f, 0.3f),
        (0.6f, 0.45f),
    ];

    private Tween? _presetShake;

    public async Task MoveToAsync(Vector2 target, CancellationToken token)
    {
        var origin = Rig.Center;
        var speed = DataManager.Transitioned.GameSpeed;
        // Game speed shortens the glide: at 2 it takes 0.4 seconds. The last step may run past the
        // full time, hence the clamp.
        for (var time = 0f; time <= TRANSLATE_SECONDS; await Wait.NextFrame(token))
        {
            time += Time.RealDeltaTime * speed;
            Rig.Center = Vector2.Lerp(origin, target, Ease.OutQuart.Apply(Maths.Clamp01(time / TRANSLATE_SECONDS)));
        }
        Rig.Center = target;
    }

    public Task MoveBackToHeroesGroupAsync(CancellationToken token) =>
        MoveToAsync(_followed?.WorldPosition ?? Rig.Center, token);

    public async Task ZoomToAsync(OrthographicType type, CancellationToken token)
    {
        var target = _originalSize * (int)type / PERCENT;
        // MoveTowards lands exactly on the target, so comparing floats does end the loop. From 22
        // to ZoomIn, 22 * 80 / 100 = 17.6, it takes 4.4 / 14, about 0.31 seconds.
        for (var size = Rig.HalfHeight; size != target; await Wait.NextFrame(token))
            Rig.ResizeTo(size = Maths.MoveTowards(size, target, Time.RealDeltaTime * ZOOM_UNITS_PER_SECOND));
    }

    public Task ShakeAsync(ShakeType type, CancellationToken token) =>
        ShakeAsync(type, SHAKE_SECONDS, SHAKE_STEP_SECONDS, delay: 0, token);

    public async Task ShakeAsync(ShakeType type, float duration, float step, float delay, CancellationToken token)
    {
        if (delay > 0)
            await Wait.RealSeconds(delay, token);
        try
        {
            for (var elapsed = 0f; elapsed <= duration; elapsed += step)
            {
                Jolt((int)type / PERCENT);
                await Wait.RealSeconds(step, token);
            }
        }
        finally
        {
            // Runs on cancellation too, or the view would stay at the offset of its last jolt.
            Rig.ShakeOffset = Vector2.Zero;
        }
    }

    /// <summary>A short shake that dies away. An unknown preset is the lightest.</summary>
    public void Shake(int preset)
    {
        var (amplitude, seconds) = ShakePresets[preset >= 0 && preset < ShakePresets.Length ? preset : 0];
        Tremble(amplitude, 0, seconds);
    }

    /// <summary>
    /// Both ends are equal, so the strength holds at 0.2 through endless loops until another
    /// Tremble kills the tween.
    /// </summary>
    public void ConstantShake() => Tremble(ShakePresets[0].Amplitude, ShakePresets[0].Amplitude, 1).SetLoops(-1);

    /// <summary>
    /// Tremble kills the endless tween first, and the fade ends on amplitude 0, which leaves the
    /// offset at zero.
    /// </summary>
    public void StopConstantShake() => Tremble(ShakePresets[0].Amplitude, 0, CONSTANT_SHAKE_FADE_SECONDS);

    private Tween Tremble(float from, float to, float seconds)
    {
        _presetShake?.Kill();
        return _presetShake = Tween.To(from, to, seconds, Jolt).SetEase(Ease.Linear).SetRealTime().SetTarget(this);
    }

    private void Jolt(float amplitude) =>
        Rig.ShakeOffset = new(Rng.Range(-amplitude, amplitude), Rng.Range(-amplitude, amplitude));
}
