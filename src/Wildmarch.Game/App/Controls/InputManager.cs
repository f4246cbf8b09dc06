namespace Wildmarch.App;

/// <summary>Announces Escape as the back key, and holds the scene's joystick if it has one.</summary>
public sealed class InputManager : MonoSingleton<InputManager>
{
    public IDirectionInput? MovementInput { get; set; }

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Escape))
            Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PressBackKey));
    }
}
