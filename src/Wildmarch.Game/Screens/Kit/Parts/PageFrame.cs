namespace Wildmarch.Screens;

/// <summary>A window that fills the screen: a title and counters on top, then the content, then a back button and tabs.</summary>
public sealed class PageFrame : Column
{
    private const float OVERHANG = -Theme.OutlineWidth;

    private static readonly Box BarSurface = Theme.Panel with { Radius = 0 };

    public PageFrame(string title, params IEnumerable<Widget?> content)
    {
        Title = Kit.Title(title).Left();
        Header = Row(Title.Grow()).Height(140).Padding(40, 0, 30, 0).Margin(OVERHANG, OVERHANG, OVERHANG, 0);
        Body = Column(content).Gap(Theme.Gap).Padding(32, 24);
        Footer = Row(BackButton)
            .Justify(Align.Start)
            .Height(176)
            .Padding(32, 0)
            .Margin(OVERHANG, 0, OVERHANG, OVERHANG);
        this.Gap(0).Blocking().Background(Theme.PageSurface);
        this.With(Header.Background(BarSurface), Body.Grow(), Footer.Background(BarSurface));
    }

    public Label Title { get; }

    public Row Header { get; }

    public Column Body { get; }

    public Row Footer { get; }

    public PerfectButton BackButton { get; } = Kit.BackButton();

    public PageFrame OnClose(Action onClose)
    {
        BackButton.SetListener(onClose);
        return this;
    }

    /// <summary>Adds counters or buttons to the right of the title.</summary>
    public PageFrame WithHeader(params IEnumerable<Widget> widgets)
    {
        Header.With(widgets);
        return this;
    }

    public PageFrame WithInfo(Action onInfo) => WithHeader(Kit.InfoButton(onInfo));

    /// <summary>Puts tabs or buttons in the room beside the back button.</summary>
    public PageFrame WithFooter(Widget widget)
    {
        Footer.Add(widget.Grow());
        return this;
    }

    /// <summary>Puts a picture behind the content.</summary>
    public PageFrame WithBackdrop(string address)
    {
        Add(new Image(address) { Fit = ImageFit.Cover }.Fill()).SiblingIndex = 0;
        return this;
    }
}
