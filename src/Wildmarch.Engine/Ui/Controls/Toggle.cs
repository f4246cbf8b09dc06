namespace Wildmarch.Engine.Ui;

/// <summary>A button that is on or off. In a group, switching one on switches the others off.</summary>
public class Toggle : Button
{
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set => Set(ref field, value);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public override bool HasListeners => Changed is not null || base.HasListeners;

    private bool IsSilent { get; set; }

    public void SetWithoutNotify(bool isOn)
    {
        IsSilent = true;
        IsOn = isOn;
        IsSilent = false;
    }

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        Changed = null;
    }

    public override void Click()
    {
        if (!IsOn || Group is null or { AllowsNone: true })
            IsOn = !IsOn;
        base.Click();
    }

    /// <summary>Shows the state. Runs on every change, also a silent one.</summary>
    protected virtual void OnStateChanged() { }

    private void Set(ref bool isOn, bool value)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (value && Group?.Members.Find(other => other != this && other.IsOn) is { } previous)
        {
            if (IsSilent)
                previous.SetWithoutNotify(false);
            else
                previous.IsOn = false;
        }
        OnStateChanged();
        if (!IsSilent)
            Changed?.Invoke(value);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; init; }

    internal List<Toggle> Members { get; } = [];
}
