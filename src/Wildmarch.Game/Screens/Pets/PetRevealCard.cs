namespace Wildmarch.Screens.Pets;

/// <summary>One hatched pet on a card of its rarity: the figure, rarity, name, a mark for a newcomer, and its rarity's sound.</summary>
public sealed class PetRevealCard : Widget
{
    private const float CARD_SIZE = 700;

    private readonly PetUI _figure = new();
    private readonly Label _rarity = Kit.Text(size: Theme.LargeText);
    private readonly Label _name = Kit.Title();
    private readonly Label _new = Kit.Badge("", Theme.Red);
    private readonly Rays _rays = new(CARD_SIZE * 1.3f);

    public PetRevealCard()
    {
        _new.Text = Tr("pet_new");
        this.Size(CARD_SIZE, CARD_SIZE + 160)
            .With(
                _rays.Centered(),
                Column(_rarity.Centered(), _figure.Size(CARD_SIZE - 160, CARD_SIZE - 160).Centered(), _name.Centered())
                    .Gap(14)
                    .Padding(30),
                _new.Pin(Anchor.TopRight, -20, 20)
            );
    }

    public string PetId { get; private set; } = "";

    /// <summary>What the card plays for a rarity: the grander the pet, the grander the sound.</summary>
    public static string SoundOf(RarityType rarity) =>
        rarity switch
        {
            RarityType.Epic => AudioConstants.GACHA_PREMIUM_X1,
            RarityType.Legend or RarityType.Mythic or RarityType.Immortal => AudioConstants.GACHA_PREMIUM_X10,
            _ => "sfx_gacha_start",
        };

    public void Show(string petId, RarityType rarity, bool isNew)
    {
        PetId = petId;
        var palette = Theme.Of(rarity);
        Background = palette.Framed;
        _rays.Color = palette.Light;
        _new.Active = isNew;
        // The card is the rarity's colour already, so its words stay white.
        _rarity.Text = Tr($"rarity_{$"{rarity}".ToLowerInvariant()}");
        _name.Text = Tr($"pet_name_{petId}");
        _figure.Init(petId);
        AudioController.Play("sfx_open_egg");
        AudioController.Play(SoundOf(rarity));
        this.KillTweens(complete: true);
        Scale = new(0.6f);
        this.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
    }
}
