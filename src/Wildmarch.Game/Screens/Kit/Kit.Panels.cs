namespace Wildmarch.Screens;

public static partial class Kit
{
    /// <summary>A paper window in the middle of the screen, whose close button closes the window it is in.</summary>
    public static WindowFrame Window(string titleKey, params IEnumerable<Widget?> content) =>
        new(Tr(titleKey), content);

    public static WindowFrame Window(string titleKey, Action onClose, params IEnumerable<Widget?> content) =>
        Window(titleKey, content).OnClose(onClose);

    /// <summary>A window that fills the screen, with a bar on top and a back button below.</summary>
    public static PageFrame Page(string titleKey, params IEnumerable<Widget?> content) => new(Tr(titleKey), content);

    /// <summary>A column on a darker patch of paper.</summary>
    public static Column Card(params IEnumerable<Widget?> content) => Boxed(Theme.Card, content);

    /// <summary>A column on an outlined sheet of paper, for use on chrome or on a picture.</summary>
    public static Column Sheet(params IEnumerable<Widget?> content) =>
        Boxed(Theme.Sheet, content).Padding(24, 24, 24, 34);

    /// <summary>A column on outlined chrome.</summary>
    public static Column Panel(params IEnumerable<Widget?> content) => Boxed(Theme.Panel, content);

    /// <summary>A column on a dark patch.</summary>
    public static Column Well(params IEnumerable<Widget?> content) => Boxed(Theme.Well, content);

    /// <summary>A column on a coloured, framed card, as for an offer.</summary>
    public static Column Tile(Palette palette, params IEnumerable<Widget?> content) =>
        Boxed(palette.Framed, content).Padding(22, 22, 22, 28);

    /// <summary>A short row on a dark rounded patch, such as an icon and a number.</summary>
    public static Row Pill(params IEnumerable<Widget?> content) =>
        Row(content).Gap(10).Padding(22, 4).MinHeight(56).Background(Theme.Pill).Centered();

    /// <summary>A small coloured label, such as "New" or "-50%".</summary>
    public static Label Badge(string text, Palette? palette = null) =>
        Text(text, Theme.SmallText)
            .Padding(16, 5)
            .Background((palette ?? Theme.Red).Flat with { Radius = 16, OutlineWidth = 5 })
            .Centered();

    /// <summary>A row of a list: a picture, texts that take the spare room, and an action.</summary>
    public static Row ListRow(Widget? leading, Widget middle, Widget? trailing = null) =>
        Row(leading, middle.Grow(), trailing).Gap(24).Padding(18).Background(Theme.Card);

    /// <summary>A name on the left and its value on the right, for paper.</summary>
    public static Row ValueRow(string text, Widget value) => Row(Body(text).Left().Grow(), value).MinHeight(56);

    /// <summary>What a list shows when it has nothing to show.</summary>
    public static Column EmptyState(string key, bool onPaper = true) =>
        Column(Icon(Icons.Empty, 200), onPaper ? Paragraph(Tr(key)).Colored(Theme.FaintInk) : Text(Tr(key)).Wrapped())
            .Padding(40)
            .Justify(Align.Center);

    /// <summary>
    /// What an empty list says on a card of its own, with a small line under it, such as where its items come from.
    /// On chrome the card is a sheet.
    /// </summary>
    public static Column EmptyCard(string key, string hintKey, bool onChrome = false) =>
        Boxed(
                onChrome ? Theme.Sheet : Theme.Card,
                [EmptyState(key).Padding(0), Paragraph(Tr(hintKey), Theme.SmallText).Colored(Theme.FaintInk)]
            )
            .Gap(12)
            .Padding(40, 36, 40, 44);

    public static Ribbon Ribbon(string text = "") => new(text);

    public static ProgressBar Bar(Palette? palette = null) => new(palette ?? Theme.Green);

    /// <summary>A dot on its parent's corner, hidden at first. A NotificationIcon is one that shows itself.</summary>
    public static RedDot RedDot() => new RedDot().Hidden();

    /// <summary>A shadow with an icon over the whole of its parent, hidden at first.</summary>
    public static Widget Cover(string icon) =>
        Stack(new Image(icon).Anchored(0.22f, 0.22f, 0.78f, 0.78f)).Background(Theme.Shadow).Fill().Hidden();

    /// <summary>A bright line round its parent, hidden at first.</summary>
    public static Widget Selection() => new Widget().Background(Theme.Selection).Fill().Margin(-5).Hidden();

    private static Column Boxed(Surface surface, IEnumerable<Widget?> content) =>
        Column(content).Padding(Theme.Gap).Background(surface);
}
