namespace Wildmarch.Definitions;

/// <summary>The stage of one fishing attempt.</summary>
public enum FishingEventGameplayStage
{
    Ready = 0,
    Casting = 1,
    PreReeling = 2,
    Reeling = 3,
}
