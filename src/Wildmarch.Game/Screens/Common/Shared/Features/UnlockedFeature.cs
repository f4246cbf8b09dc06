namespace Wildmarch.Screens.Common;

/// <summary>
/// Gives its parent widget the look of a locked feature. It never asks a gate itself: its owner tells it when the
/// answer may have changed.
/// </summary>
public sealed class UnlockedFeature : Node
{
    private Action<bool>? _onStatusChanged;

    public bool IsUnlocked { get; private set; }

    /// <summary>Tells the player what opens the feature.</summary>
    public string UnlockDescription { get; private set; } = "";

    /// <summary>Greyed while locked.</summary>
    public Widget? Greyed { get; init; }

    /// <summary>Shown only while locked.</summary>
    public Node? Padlock { get; init; }

    /// <summary>Shown only while unlocked.</summary>
    public IReadOnlyList<Node> HiddenWhileLocked { get; init; } = [];

    public void Init(bool isUnlocked, string unlockDescription, Action<bool>? onStatusChanged = null)
    {
        UnlockDescription = unlockDescription;
        _onStatusChanged = onStatusChanged;
        UpdateStatus(isUnlocked);
    }

    public void UpdateStatus(bool isUnlocked)
    {
        IsUnlocked = isUnlocked;
        _onStatusChanged?.Invoke(isUnlocked);
        Greyed?.Grey = !isUnlocked;
        Padlock?.Active = !isUnlocked;
        foreach (var node in HiddenWhileLocked)
            node.Active = isUnlocked;
    }
}
