namespace Wildmarch.Screens;

/// <summary>
/// The pieces that windows are put together from. A parameter called "key" is looked up in the text table; one
/// called "text" is shown as it is.
/// </summary>
public static partial class Kit
{
    /// <summary>White outlined text, for anywhere but paper.</summary>
    public static Label Text(string text = "", float size = Theme.NormalText) =>
        new(text, Theme.Outlined with { Size = size });

    public static Label Title(string text = "") => Text(text, Theme.TitleText);

    /// <summary>One line of brown text, for paper.</summary>
    public static Label Body(string text = "", float size = Theme.NormalText) =>
        new(text, Theme.Printed with { Size = size });

    /// <summary>A small faint remark, for paper.</summary>
    public static Label Caption(string text = "") => Body(text, Theme.SmallText).Colored(Theme.FaintInk);

    /// <summary>Brown text that wraps, for paper.</summary>
    public static Label Paragraph(string text = "", float size = Theme.NormalText) => Body(text, size).Wrapped();

    public static Image Icon(string address, float size = Theme.IconSize) => new Image(address).Size(size);

    public static Image Icon(Sprite? sprite = null, float size = Theme.IconSize) => new Image(sprite).Size(size);

    /// <summary>A heading between two rules, for paper.</summary>
    public static Row Divider(string key) => Divider(Body(Tr(key), 40));

    /// <summary>A heading between two rules, for paper, whose words change while it is shown.</summary>
    public static Row Divider(Label heading) => Row(Rule().Grow(), heading, Rule().Grow()).Gap(28).Padding(30, 0);

    public static Widget Rule() => new Widget().Height(6).Background(Theme.Paper.Shade, Box.Round);
}
