namespace Wildmarch.App;

/// <summary>
/// Announces Escape as the back key, holds the scene's joystick if it has one, and keeps the time of the player's last
/// press.
/// </summary>
public sealed class InputManager : MonoSingleton<InputManager>
{
    private readonly List<Action> _backKeyTakers = [];
    private int _pressesUnderWay;

    public IDirectionInput? MovementInput { get; set; }

    /// <summary>When the player last pressed, held or let go the pointer, or pressed the back key (real time).</summary>
    public double LastPressAt { get; private set; } = double.NegativeInfinity;

    /// <summary>
    /// Gives the back key to <paramref name="onBack"/> until it is released, so that Escape ends what goes on (such as
    /// an animation) instead of closing its window. The last to take it has it.
    /// </summary>
    public void TakeBackKey(Action onBack) => _backKeyTakers.Add(onBack);

    public void ReleaseBackKey(Action onBack) => _backKeyTakers.Remove(onBack);

    /// <summary>
    /// Counts a button's press as under way until the result is disposed. The back key is dropped meanwhile: the press
    /// came first, and the key was aimed at what the press is about to change.
    /// </summary>
    public IDisposable PressUnderWay()
    {
        _pressesUnderWay++;
        return new PressDone(this);
    }

    /// <summary>
    /// While the loading screen covers the game, the key is dropped as a tap on it is, rather than reach the scene
    /// behind it; the question to quit stands above that screen and still takes it.
    /// </summary>
    private static bool IsCoveredByLoading =>
        SceneManager.Existing is { OnFeeling: true } && !SceneManager.IsSceneExitShowing;

    protected override void OnUpdate()
    {
        if (Input.IsPointerDown || Input.PointerPressed || Input.PointerReleased || Input.KeyPressed(Key.Escape))
            LastPressAt = Time.RealNow;
        if (!Input.KeyPressed(Key.Escape) || IsCoveredByLoading || _pressesUnderWay > 0)
            return;
        if (_backKeyTakers.Count > 0)
            _backKeyTakers[^1]();
        else
            Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PressBackKey));
    }

    private sealed class PressDone(InputManager manager) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (!_done)
                manager._pressesUnderWay--;
            _done = true;
        }
    }
}
