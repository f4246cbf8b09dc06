namespace Wildmarch.Battle.Skills;

/// <summary>
/// Undoes something once: at the end of its <c>using</c>, or in the very moment that the cast is cancelled. A
/// <c>finally</c> would only run a frame later, when the next cast may already have begun.
/// </summary>
public sealed class Cleanup : IDisposable
{
    private readonly CancellationTokenRegistration _registration;
    private Action? _undo;

    public Cleanup(Action undo, CancellationToken token)
    {
        _undo = undo;
        _registration = token.Register(Dispose);
    }

    /// <summary>Gives a pooled effect back.</summary>
    public static Cleanup Return(Node? effect, CancellationToken token) =>
        new(() => BattleEffects.Remove(effect), token);

    public void Dispose()
    {
        var undo = _undo;
        _undo = null;
        _registration.Unregister();
        undo?.Invoke();
    }
}
