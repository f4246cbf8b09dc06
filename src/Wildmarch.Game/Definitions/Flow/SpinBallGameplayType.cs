namespace Wildmarch.Definitions;

/// <summary>A trigger of the ball mini-game.</summary>
public enum SpinBallGameplayType
{
    MissleTrigger = 0,
    GeminiTrigger = 1,
}
