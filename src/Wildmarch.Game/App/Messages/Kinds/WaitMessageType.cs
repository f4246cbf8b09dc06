namespace Wildmarch.App;

/// <summary>A signal that a task can wait for.</summary>
public enum WaitMessageType
{
    None = 0,
    CloseRewardPetGacha = 1,
}
