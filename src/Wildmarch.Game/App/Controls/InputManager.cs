namespace Wildmarch.App;

/// <summary>
/// Announces Escape as the back key, holds the scene's joystick if it has one, and keeps the time of the player's last
/// press.
/// </summary>
public sealed class InputManager : MonoSingleton<InputManager>
{
    private readonly List<Action> _backKeyTakers = [];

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
    /// While the loading screen covers the game, the key is dropped as a tap on it is, rather than reach the scene
    /// behind it; the question to quit stands above that screen and still takes it.
    /// </summary>
    private static bool IsCoveredByLoading =>
        SceneManager.Existing is { OnFeeling: true } && !SceneManager.IsSceneExitShowing;

    protected override void OnUpdate()
    {
        if (Input.IsPointerDown || Input.PointerPressed || Input.PointerReleased || Input.KeyPressed(Key.Escape))
            LastPressAt = Time.RealNow;
        if (!Input.KeyPressed(Key.Escape) || IsCoveredByLoading)
            return;
        if (_backKeyTakers.Count > 0)
            _backKeyTakers[^1]();
        else
            Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PressBackKey));
    }
}
