namespace Wildmarch.Screens;

/// <summary>A tab. It is bright while on, and can be locked so that a tap gets its owner's refusal instead.</summary>
public class CustomToggle : Toggle
{
    private readonly Button _lock = new Button { Reacts = false }
        .Fill()
        .Named("lock")
        .Hidden();

    public CustomToggle(string text = "", string? icon = null)
    {
        Caption = Kit.Text(text, icon is null ? Theme.NormalText : Theme.SmallText).Visible(text.Length > 0);
        this.MinSize(120, 104).Padding(14, 6, 14, 16);
        this.With(
            Column(icon is null ? null : Kit.Icon(icon, 72), Caption).Gap(-6).Justify(Align.Center),
            _lock.With(Kit.Icon(Icons.Lock).Pin(Anchor.TopRight, 8, -14))
        );
        ToggleItem(false);
    }

    public Label Caption { get; }

    /// <summary>Switches the tab on.</summary>
    public override void Click() => IsOn = true;

    public void SetOn(bool isOn) => IsOn = isOn;

    public virtual void ToggleItem(bool isOn) => Background = (isOn ? Theme.Yellow : Theme.Chrome).RaisedSmall;

    /// <summary>Unlocks the tab, and hears each of its changes.</summary>
    public void AddListener(Action<bool>? toggleAction)
    {
        SetInteractable(true);
        Changed += isOn =>
        {
            toggleAction?.Invoke(isOn);
            if (isOn)
                AudioController.Play(AudioConstants.UI_CLICK);
        };
    }

    /// <summary>The lock lies over the tab and takes its taps.</summary>
    public void SetInteractable(bool interactable) => (_lock.Active, Grey) = (!interactable, !interactable);

    public void Lock(Action? lockResponseAction)
    {
        SetInteractable(false);
        _lock.SetListener(() => lockResponseAction?.Invoke());
    }

    protected override void OnStateChanged() => ToggleItem(IsOn);
}
