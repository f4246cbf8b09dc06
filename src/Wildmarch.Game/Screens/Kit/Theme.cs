namespace Wildmarch.Screens;

/// <summary>The interface's colours, sizes, text styles and surfaces.</summary>
public static class Theme
{
    public const float OutlineWidth = 6;
    public const float Radius = 30;
    public const float Gap = 20;

    public const float SmallText = 28;
    public const float NormalText = 36;
    public const float LargeText = 44;
    public const float TitleText = 56;
    public const float HugeText = 80;

    public const float WindowWidth = 940;
    public const float WindowMaxHeight = 1640;
    public const float CellSize = 150;
    public const float SmallCellSize = 120;
    public const float IconSize = 56;
    public const float ControlSize = 96;

    public static readonly Color Outline = Color.Hex(0x2a1f3d);
    public static readonly Color Backdrop = Color.Hex(0x1a1230, 0.72f);
    public static readonly Color WellColor = Color.Hex(0x352e63);

    // Text on paper.
    public static readonly Color Ink = Color.Hex(0x5a3d2e);
    public static readonly Color FaintInk = Color.Hex(0x8f7055);
    public static readonly Color GoodInk = Color.Hex(0x2c8a3a);
    public static readonly Color BadInk = Color.Hex(0xc9304e);

    // Outlined text.
    public static readonly Color Highlight = Color.Hex(0xffd23d);
    public static readonly Color Good = Color.Hex(0x8df06e);
    public static readonly Color Bad = Color.Hex(0xff6b78);

    public static readonly Palette Chrome = new(0x9a93d1, 0x6c63a8, 0x474080);
    public static readonly Palette Paper = new(0xfff3df, 0xf2ddb6, 0xd9b578);
    public static readonly Palette Yellow = new(0xffe98a, 0xffc83d, 0xe07f1a);
    public static readonly Palette Green = new(0xc2f5a3, 0x6fd65a, 0x3fa64b);
    public static readonly Palette Blue = new(0xa5dcff, 0x4fb2f7, 0x2b78d9);
    public static readonly Palette Red = new(0xffa3ab, 0xff5d6c, 0xc9304e);
    public static readonly Palette Purple = new(0xdcb8ff, 0xb772ff, 0x8445d6);
    public static readonly Palette Orange = new(0xffd98f, 0xffb13d, 0xe07f1a);
    public static readonly Palette Grey = new(0xd9dfea, 0xaab3c7, 0x7c86a1);
    public static readonly Palette Pink = new(0xffc4ec, 0xff7ad1, 0xcf3f9e);
    public static readonly Palette Teal = new(0xb3fff0, 0x3fe0cb, 0x1a9c9c);
    public static readonly Palette Pearl = new(0xffffff, 0xfff2b8, 0xc9a2f5);

    /// <summary>White with an outline, for anything but paper.</summary>
    public static readonly TextStyle Outlined = new(NormalText, Color.White) { Outline = Outline };

    /// <summary>Brown, for paper.</summary>
    public static readonly TextStyle Printed = new(NormalText, Ink);

    public static readonly Box WindowSurface = new(Paper.Light, 48)
    {
        Shade = Paper.Shade,
        Bevel = new(12, 12, 12, 24),
        Outline = Outline,
        OutlineWidth = 7,
    };

    /// <summary>A darker patch on paper.</summary>
    public static readonly Box Card = new(Paper.Base, Radius);

    /// <summary>A sheet of paper on chrome or on a picture.</summary>
    public static readonly Box Sheet = WindowSurface with
    {
        Radius = Radius,
        Bevel = new(3, 3, 3, 14),
        OutlineWidth = OutlineWidth,
    };

    public static readonly Box Panel = Chrome.Flat with { Fill = Chrome.Shade };

    /// <summary>A darker patch on chrome.</summary>
    public static readonly Box Well = new(WellColor, Radius);

    /// <summary>Behind a number that lies on a picture.</summary>
    public static readonly Box Pill = new(Outline.WithAlpha(0.72f), Box.Round);

    public static readonly Box BarTrack = new(Color.Hex(0x3a3157), Box.Round) { Outline = Outline, OutlineWidth = 5 };

    /// <summary>Laid over a cell that is locked, claimed or cooling down.</summary>
    public static readonly Box Shadow = new(Outline.WithAlpha(0.55f), 26);

    /// <summary>Laid round whatever is selected.</summary>
    public static readonly Box Selection = new(Color.Clear, Radius) { Outline = Highlight, OutlineWidth = 10 };

    public static readonly GradientBox PageSurface = new(Color.Hex(0x5a5296), WellColor);

    private static readonly Palette[] Rarities = [Grey, Green, Blue, Purple, Orange, Red, Pink, Teal, Pearl];

    public static Palette Of(RarityType rarity) => Rarities[Math.Clamp((int)rarity, 0, Rarities.Length - 1)];

    // The most light a text colour may give off on paper: it then stands out from paper as ink does, 4.5 to 1 or more.
    private const float MOST_LUMINANCE_ON_PAPER = 0.16f;

    /// <summary>
    /// The colour, darkened as far as it must be to read on paper and keeping its hue. A rarity's colour is bright, made
    /// for chrome and pictures, and a pure green or yellow all but vanishes on cream.
    /// </summary>
    public static Color OnPaper(Color color)
    {
        var luminance = Luminance(color);
        if (luminance <= MOST_LUMINANCE_ON_PAPER)
            return color;
        var share = MOST_LUMINANCE_ON_PAPER / luminance;
        return color with { R = Scaled(color.R), G = Scaled(color.G), B = Scaled(color.B) };

        float Scaled(float channel) => Encoded(Linear(channel) * share);
    }

    /// <summary>How much light a colour gives off, from 0 for black to 1 for white.</summary>
    public static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static float Encoded(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f;
}
