/*
 * Shifts the parents of the active ParallaxObjectFollow nodes left frame by frame, so that the
 * heroes seem to march. Timed and endless marches share MarchWhile and differ in their stop
 * condition and in what they do after each step. The looping flag ties them together: starting a
 * timed march or calling StopLoopParallax clears it, and the endless march ends at its next check.
 * Stage keepers and a black fade are handled here too, and the endless march gives back a keeper
 * left behind.
 */
namespace Wildmarch.Battle.Maps;

/// <summary>The march between two fights: what lay about drifts off to the left, and a fast run streaks the air.</summary>
public sealed class BackgroundParallaxController : MonoSingleton<BackgroundParallaxController>
{
    // World units a second.
    private const float WALK_SPEED = 10;
    private const float RUN_SPEED = 16;

    private static readonly ParticleSettings Streaks = new()
    {
        Rate = 80,
        Loop = true,
        Area = new(16, 9),
        Direction = 180,
        Speed = (30, 45),
        Lifetime = (0.25f, 0.4f),
        Size = (4, 8),
        Flatten = 0.05f,
        Color = Color.White.WithAlpha(0.85f),
        FadeIn = 0.2f,
    };

    private readonly ParticleSystem _streaks;
    private readonly Widget _black = new Widget().Fill().Background(Color.Black).Opacity(0).Hidden();
    /// <summary>
    /// Holds a replaced keeper too, until HideNPC returns it to the pool.
    /// </summary>
    private readonly List<BattleNPC> _npcs = [];
    private BattleNPC? _currentNpc;
    private bool _isLooping;

    public BackgroundParallaxController()
    {
        _streaks = Add(new ParticleSystem(Streaks) { PlayOnEnable = false, Layer = SortLayer.Effects });
        Add(new CanvasLayer(CanvasOrder.SCREENS - 1).With(_black));
    }

    /// <summary>Marches for some seconds of game time, ending any endless march.</summary>
    public async Task RunParallax(float duration, bool isFast, CancellationToken token)
    {
        _isLooping = false;
        var elapsed = 0f;
        // Time is checked before each step, so the last may overshoot: 1 second at 0.3 a frame
        // takes four steps. A duration of zero moves nothing.
        await MarchWhile(() => elapsed < duration, () => elapsed += Time.DeltaTime, isFast, token);
    }

    public async Task RunLoopParallax(bool isFast, CancellationToken token)
    {
        // A second call returns at once and does not wait for the running march.
        if (_isLooping)
            return;
        _isLooping = true;
        await MarchWhile(() => _isLooping, HidePassedNpc, isFast, token);
    }

    public async Task StopLoopParallax(CancellationToken token)
    {
        _isLooping = false;
        // The march reads the flag only after its own frame wait, hence the frame given here.
        await Wait.NextFrame(token);
    }

    /// <summary>How far to the left things drift in a march of that length.</summary>
    public static float GetWorldDeltaWithDuration(float duration, bool isFast) =>
        duration * (isFast ? RUN_SPEED : WALK_SPEED);

    /// <summary>Puts the keeper of a special stage at the right edge of the view. Null when that stage has none.</summary>
    public BattleNPC? ShowNPC(StageType stageType)
    {
        var key = $"npc_special_stage_{stageType.ToSnakeCase()}";
        if (!Catalogue.Exists(key))
            return _currentNpc = null;
        _npcs.Add(_currentNpc = PoolManager.Instance.Get<BattleNPC>(key));
        _currentNpc.WorldPosition = new(Camera.Main.View.MaxX, 0);
        _currentNpc.Show();
        return _currentNpc;
    }

    /// <summary>Gives back every keeper but the present one.</summary>
    public void HideNPC()
    {
        foreach (var npc in _npcs.Where(npc => npc != _currentNpc))
            PoolManager.Instance.Remove(npc);
        _npcs.RemoveAll(npc => npc != _currentNpc);
    }

    /// <summary>
    /// Starts from clear, whereas hiding fades from the present opacity.
    /// </summary>
    public void ShowBlackAlpha(float duration) => FadeBlack(_black.Opacity(0), 1, duration);

    public void HideBlackAlpha(float duration) => FadeBlack(_black, 0, duration);

    private static void FadeBlack(Widget black, float opacity, float duration)
    {
        black.KillTweens();
        black.Active = true;
        // A widget faded to zero is switched off at the end; one faded to black stays active.
        var fade = black.FadeTo(opacity, duration).OnComplete(() => black.Active = opacity > 0);
        if (duration <= 0)
            fade.Kill(complete: true);
    }

    private async Task MarchWhile(Func<bool> goesOn, Action eachStep, bool isFast, CancellationToken token)
    {
        if (isFast)
            _streaks.Emitter.Play();
        try
        {
            for (; goesOn(); await Wait.NextFrame(token))
            {
                _streaks.WorldPosition = Camera.Main.WorldPosition;
                ParallaxObjectFollow.MoveAll(new(-GetWorldDeltaWithDuration(Time.DeltaTime, isFast), 0));
                eachStep();
            }
        }
        finally
        {
            // Runs on cancellation too, when the frame wait throws.
            if (isFast)
                _streaks.Emitter.Stop();
        }
    }

    private void HidePassedNpc()
    {
        if (_currentNpc is null || _currentNpc.WorldPosition.X >= Camera.Main.View.X)
            return;
        // Cleared first, because HideNPC spares the current keeper.
        _currentNpc = null;
        HideNPC();
    }
}
