namespace Wildmarch.Online;

/// <summary>A button's wish for a rewarded video: where it stands, and whom to tell what came of it.</summary>
public sealed record AdRequest(
    string Placement,
    EarnSource EarnSource,
    object? EarnSourceId,
    Action? OnSuccess,
    Action? OnFailed
);
