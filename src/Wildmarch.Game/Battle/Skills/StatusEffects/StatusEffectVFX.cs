namespace Wildmarch.Battle.Skills;

/// <summary>
/// The root of a looping status visual that wants a say in how it ends. Any other node serves as a status visual
/// too, and simply goes back to its pool.
/// </summary>
public class StatusEffectVFX : Node
{
    private bool _isEnding;
    private IDisposable? _cutShort;

    /// <summary>Part of a character's own template, and so only switched off.</summary>
    public bool IgnoreReturnPool { get; init; }

    /// <summary>Plays the visual's own ending, which calls <see cref="DestroySelf"/> when it is over.</summary>
    public Action? Ending { get; init; }

    /// <summary>Real seconds after which an ending is cut short; never when 0 or less.</summary>
    public float DelayForceDestroy { get; init; }

    public static void End(Node visual, bool atOnce)
    {
        if (visual is StatusEffectVFX own)
            own.Dispose(atOnce);
        else
            BattleEffects.Remove(visual);
    }

    public void Dispose(bool forceDispose)
    {
        if (_isEnding)
            return;

        _isEnding = true;
        if (forceDispose || Ending is null)
        {
            DestroySelf();
            return;
        }
        Ending();
        if (DelayForceDestroy > 0)
            _cutShort = this.StartDelayAction(DelayForceDestroy, DestroySelf, unscaleTime: true);
    }

    public void DestroySelf()
    {
        // An ending that is over in time leaves no cut waiting.
        _cutShort?.Dispose();
        _cutShort = null;
        if (IgnoreReturnPool)
            Active = false;
        else
            BattleEffects.Remove(this);
    }

    protected override void OnEnabled() => _isEnding = false;
}
