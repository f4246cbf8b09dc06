namespace Wildmarch.Screens.Common;

/// <summary>A button that, while its feature is locked, is grey, wears a padlock and answers a press with the reason.</summary>
public sealed class FeatureButton : PerfectButton
{
    public FeatureButton(Widget content)
    {
        var padlock = Kit.Icon(Icons.Lock).Pin(Anchor.TopRight);
        this.With(content, padlock);
        Feature = Add(new UnlockedFeature { Greyed = content, Padlock = padlock });
        Feature.UpdateStatus(true);
    }

    public UnlockedFeature Feature { get; }

    public bool IsUnlocked => Feature.IsUnlocked;

    public string RequiredUnlockDescription => Feature.UnlockDescription;

    public override bool Press()
    {
        if (IsUnlocked)
            return base.Press();
        ToastManager.Instance.Show(RequiredUnlockDescription);
        return false;
    }
}
