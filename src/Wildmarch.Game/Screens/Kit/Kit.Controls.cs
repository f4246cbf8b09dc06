namespace Wildmarch.Screens;

public static partial class Kit
{
    /// <summary>Yellow: the one main action of a window.</summary>
    public static KitButton PrimaryButton(string key, Action? onClick = null) => Button(key, Theme.Yellow, onClick);

    public static KitButton PrimaryButton(string key, Func<Task> onClick) => PrimaryButton(key).OnClick(onClick);

    /// <summary>Green: claims and confirms.</summary>
    public static KitButton ConfirmButton(string key, Action? onClick = null) =>
        Button(key, Theme.Green, onClick).Kind(ButtonType.Confirm);

    public static KitButton ConfirmButton(string key, Func<Task> onClick) => ConfirmButton(key).OnClick(onClick);

    /// <summary>Blue: goes somewhere, or does something minor.</summary>
    public static KitButton NeutralButton(string key, Action? onClick = null) => Button(key, Theme.Blue, onClick);

    public static KitButton NeutralButton(string key, Func<Task> onClick) => NeutralButton(key).OnClick(onClick);

    /// <summary>Red: destroys, deletes or gives up something for good.</summary>
    public static KitButton DangerButton(string key, Action? onClick = null) =>
        Button(key, Theme.Red, onClick).Kind(ButtonType.Cancel);

    public static KitButton DangerButton(string key, Func<Task> onClick) => DangerButton(key).OnClick(onClick);

    /// <summary>Blue and named "cancel": every way to back out of a choice looks the same.</summary>
    public static KitButton CancelButton(Action? onClick = null) =>
        NeutralButton("cancel", onClick).Kind(ButtonType.Cancel);

    /// <summary>
    /// Green with the video mark: gives something for watching an advert. The mark shows only where a video would
    /// play; a caption that speaks of watching names its words without one (<see cref="KitButton.WithoutVideo"/>).
    /// </summary>
    public static KitButton AdButton(string key, Action? onClick = null) =>
        Button(key, Theme.Green, onClick).WithVideoMark();

    public static KitButton AdButton(string key, Func<Task> onClick) => AdButton(key).OnClick(onClick);

    /// <summary>A button named after its key. With an empty key it has no caption until it is given one.</summary>
    public static KitButton Button(string key, Palette palette, Action? onClick = null)
    {
        var button = new KitButton(palette).Listening(onClick);
        if (key.Length > 0)
            (button.Name, button.Text) = (key, Tr(key));
        return button;
    }

    /// <summary>A square button with an icon, named after it.</summary>
    public static PerfectButton IconButton(string icon, Action? onClick = null, Palette? palette = null) =>
        Tappable(new Image(icon), onClick)
            .Named(Path.GetFileName(icon))
            .Size(Theme.ControlSize)
            .Padding(16, 12, 16, 20)
            .Background((palette ?? Theme.Chrome).RaisedSmall);

    /// <summary>Without an action it closes the window it is in.</summary>
    public static PerfectButton CloseButton(Action? onClick = null) =>
        IconButton(Icons.Close, palette: Theme.Red).Size(104).Kind(ButtonType.Close).Closing(onClick);

    /// <summary>Without an action it closes the window it is in.</summary>
    public static PerfectButton BackButton(Action? onClick = null) =>
        IconButton(Icons.Back, palette: Theme.Red).Size(140, 112).Kind(ButtonType.Back).Closing(onClick);

    public static PerfectButton InfoButton(Action onClick) => IconButton(Icons.Info, onClick, Theme.Blue).Size(90);

    /// <summary>An icon on a dark disc with a caption, as beside the main menu's stage.</summary>
    public static PerfectButton MenuButton(string icon, string key, Action? onClick = null) =>
        Tappable(
                Column(
                        Stack(Icon(icon, 112)).Size(120).Background(Theme.Outline.WithAlpha(0.3f), Box.Round),
                        Text(Tr(key), 30)
                    )
                    .Gap(-8),
                onClick
            )
            .Width(160)
            .Named(key);

    /// <summary>Makes any widget a button, with the standard delay and sound.</summary>
    public static PerfectButton Tappable(Widget content, Action? onClick = null) =>
        new PerfectButton().With(content).Listening(onClick);

    public const string TAP_ANYWHERE = "tap_anywhere";

    /// <summary>An unseen button over the whole of its parent. Without an action it closes the window it is in.</summary>
    public static PerfectButton TapAnywhere(Action? onClick = null) =>
        new PerfectButton { Reacts = false }
            .Fill()
            .Named(TAP_ANYWHERE)
            .Closing(onClick);

    /// <summary>A line that pulses, such as "Click to close".</summary>
    public static Label Hint(string key) => Text(Tr(key)).Centered().With(new Pulse());

    public static TabBar Tabs(Action<int> onSelect, params IEnumerable<string> keys) => new(onSelect, keys);

    public static Switch Switch(bool isOn, Action<bool> onChange)
    {
        var toggle = new Switch { IsOn = isOn };
        toggle.Changed += onChange;
        return toggle;
    }

    public static Checkbox Checkbox(Label label, bool isOn, Action<bool> onChange)
    {
        var toggle = new Checkbox(label) { IsOn = isOn };
        toggle.Changed += onChange;
        return toggle;
    }

    public static Slider Slider(Action<float> onChange)
    {
        var fill = Theme.Green.BarFill with { Outline = Theme.Outline, OutlineWidth = Theme.BarTrack.OutlineWidth };
        var slider = new Slider(Theme.BarTrack, fill, Theme.Yellow.RaisedSmall).Height(90).MinWidth(240);
        slider.Changed += onChange;
        return slider;
    }

    public static TextField TextField(string placeholderKey, int maxLength) =>
        new TextField(Theme.Printed with { Size = 40 }) { Placeholder = Tr(placeholderKey), MaxLength = maxLength }
            .Named(placeholderKey)
            .Height(100)
            .Padding(28, 0)
            .Background(Theme.Paper.Flat with { Fill = Color.White, Radius = 24, OutlineWidth = 5 });

    /// <summary>Chooses the click sound, and the area that the click is counted for.</summary>
    public static T Kind<T>(this T button, ButtonType type, ButtonSourceType source = ButtonSourceType.Other)
        where T : PerfectButton
    {
        (button.ButtonType, button.SourceType) = (type, source);
        return button;
    }

    /// <summary>
    /// Makes the button look disabled whenever <paramref name="canAct"/> says it can't act now, such as a draw with no
    /// ticket or a spin while the wheel turns. A tap still reaches it, so that the window can say why.
    /// </summary>
    public static T ActsWhen<T>(this T button, Func<bool> canAct)
        where T : PerfectButton
    {
        button.CanActWhen = canAct;
        return button;
    }

    private static T Listening<T>(this T button, Action? onClick)
        where T : Button => onClick is null ? button : button.OnClick(onClick);

    private static PerfectButton Closing(this PerfectButton button, Action? onClick) =>
        button.OnClick(onClick ?? (() => button.FindInParents<IClosable>()?.Close(true)));
}
