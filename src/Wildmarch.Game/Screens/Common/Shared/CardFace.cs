using System.Text.RegularExpressions;

namespace Wildmarch.Screens.Common;

/// <summary>A battle card as it is offered: its picture in the light of its rarity, its name and what it does.</summary>
public sealed partial class CardFace : Widget
{
    // What the name's band takes beyond the art's old height, the art gives up, so that the description keeps its room.
    private const float ART_HEIGHT = 296;
    private const float INNER_RADIUS = 24;
    private const float SHINE_INSET = 36;

    /// <summary>Most cards are common, and in the plain grey of that rarity an offer would look switched off.</summary>
    private static readonly Palette Steel = new(0xeaf6ff, 0x9fc0e8, 0x55699e);

    private readonly Widget _art;
    private readonly Rays _rays = new(520);
    private readonly Image _icon = Kit.Icon(size: 214).At(0, 6).With(new Pulse(0.03f, 2));
    private readonly Label _name = CardName.Of(38).Padding(8, 0);
    private readonly Label _description = Kit.Paragraph(size: 33).Padding(14, 12);
    private readonly StarRow _stars = new StarRow(54).Height(54);
    private readonly Widget _rarity = new Widget().Pin(Anchor.Top, 0, -24);

    // So far within the rim that the largest sparkle stays on this card, clear of its neighbours in an offer.
    private readonly RarityShine _shine = new RarityShine().Margin(SHINE_INSET);

    public CardFace()
    {
        _art = Stack(_rays, _icon).Height(ART_HEIGHT).Clip(INNER_RADIUS);
        var text = Column(_description.Grow(), _stars.Centered())
            .Gap(0)
            .Padding(0, 0, 0, 14)
            .Background(Theme.Paper.Light, INNER_RADIUS);
        var words = Column(_name, text.Grow()).Gap(0);
        // The sparkles run round inside the rim over the picture, and pass beneath the name and the words.
        _shine.Beneath = words;
        this.Size(332, 740).With(Column(_art, words.Grow()).Gap(0).Padding(14, 14, 14, 26), _shine, _rarity);
    }

    /// <summary>Shows the level that taking the card would reach.</summary>
    public void Load(CardBuffModel card, bool showsLevel)
    {
        var palette = card.Rarity == RarityType.Common ? Steel : Theme.Of(card.Rarity);
        Background = palette.Flat with
        {
            Radius = 36,
            OutlineWidth = 7,
            Fill = palette.Shade,
            Shade = palette.Base,
            Bevel = new(9, 9, 9, 18),
        };
        _art.Background = new GradientBox(palette.Light, palette.Base, INNER_RADIUS);
        _rays.Color = Color.White.WithAlpha(0.8f);
        _shine.Active = card.Rarity >= RarityType.Epic;
        _rarity.SetChildren(ResourceLook.RarityBadge(card.Rarity));

        _icon.Sprite = SpriteAssetsLoader.GetCardBuffIcon($"{card.IdCard}");
        _name.Text = card.Config.GetName(showsLevel ? card.Level + 1 : 1);
        _description.Text = Numbers()
            .Replace(card.Config.GetDesc(card.Level), number => number.Value.ToStringColor(Theme.GoodInk));
        _stars.Set(card.Level + 1, card.LevelMax).Active = card.LevelMax >= 2;
    }

    /// <summary>Numbers with their signs, but not those within a tag.</summary>
    [GeneratedRegex(@"[+-]?\d+(\.\d+)?%?(?![^<]*>)")]
    private static partial Regex Numbers();
}
