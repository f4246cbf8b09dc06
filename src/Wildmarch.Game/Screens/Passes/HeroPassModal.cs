using System.Globalization;

namespace Wildmarch.Screens.Passes;

/// <summary>
/// The hero pass: a season's track round one featured hero, who stands on its banner, and the offer of its premium
/// beside the hero until it is bought or put away.
/// </summary>
[Template(ModalId.HERO_PASS_MODAL)]
public sealed class HeroPassModal : Modal<ModalData>
{
    private const float FOLD_WIDTH = 96;
    private const float FOLD_HEIGHT = 60;
    private const float FOLD_ICON = 40;
    private const float FOLD_MARGIN = 12;

    private readonly HeroUI _hero = new HeroUI().Size(300, 300);
    private readonly HeroUI _bannerHero = new HeroUI().Size(220, 220);
    private readonly Label _heroName = Kit.Text(size: Theme.LargeText);
    private readonly Label _bannerName = Kit.Title("");
    private readonly Widget _rarity = Stack();
    private readonly Widget _bannerRarity = Stack();
    private readonly KitButton _offerButton;
    private readonly Widget _offer;
    private readonly Widget _banner;
    private readonly PassSheet _sheet;

    public HeroPassModal()
    {
        var clock = HeroPassUtil.Instance;
        // The window's title names the pass, so its sheet repeats no name.
        _sheet = new PassSheet(
            PassTracks.Hero,
            () => "",
            seasonEnd: clock.EndTime,
            onSeasonEnd: () => Messenger.Publish(new EventGeneralMessage(EventGeneralType.HeroPassEnded))
        );
        _offerButton = Kit.PrimaryButton("").OnPurchase(() => PassPremium.Buy(PassTracks.Hero, null, Refresh));
        _offerButton.Name = "hero_pass_offer";
        _offer = Kit.Panel(
                Row(
                        _hero,
                        Column(
                                _heroName,
                                _rarity,
                                Kit.Paragraph(Tr("hero_pass_offer"), Theme.SmallText).Colored(Color.White),
                                _offerButton
                            )
                            .Gap(12)
                            .Grow()
                    )
                    .Gap(16)
            )
            .Padding(20)
            .Named("hero_pass_offer_panel")
            .With(
                FoldButton(OnClickClosePanel)
                    .Named("hero_pass_offer_hide")
                    .Pin(Anchor.TopRight, -FOLD_MARGIN, FOLD_MARGIN)
            );
        _banner = Stack(
                new Rays(760) { Color = Theme.Highlight }
                    .Size(760, 760)
                    .Centered(),
                Row(_bannerHero, Column(_bannerName.Left(), _bannerRarity.Aligned(Anchor.Left)).Gap(8).Grow())
                    .Gap(24)
                    .Padding(12, 0)
            )
            .Height(240)
            .Background(Theme.Purple.Flat with { Radius = Theme.Radius })
            .Clip(Theme.Radius)
            .Named("hero_pass_banner")
            .Hidden();
    }

    protected override Widget Build() =>
        Kit.Page("hero_pass_title", Column(_offer, _banner, _sheet.Grow()).Gap(16).Grow()).OnClose(() => Close(true));

    protected override void Initialize(ModalData data)
    {
        Subscribe<EventGeneralMessage>(message =>
        {
            if (message.EventGeneralType == EventGeneralType.HeroPassEnded)
                Close(playAnimation: false);
        });
        var heroId = PassTracks.Hero.Season?.HeroId ?? 0;
        var id = heroId.ToString(CultureInfo.InvariantCulture);
        _hero.Init(id);
        _bannerHero.Init(id);
        _heroName.Text = _bannerName.Text = ResourceLook.NameOf(new ResourceData(ResourceType.HeroFragment, heroId, 1));
        var rarity = DataManager.Config.GetHeroFragmentItem(id)?.RarityType ?? RarityType.Rare;
        _rarity.SetChildren(ResourceLook.RarityBadge(rarity));
        _bannerRarity.SetChildren(ResourceLook.RarityBadge(rarity));
        Refresh();
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger));
    }

    /// <summary>
    /// Folds the offer up as the menu folds a column of its buttons, with the same chevron on the same small face, within
    /// the panel's corner: it puts the offer away and leaves the window open, so it wears nothing of a close button.
    /// </summary>
    private static PerfectButton FoldButton(Action onClick) =>
        Kit.Tappable(
            Stack(Kit.Icon(Icons.Previous, FOLD_ICON).Rotated(90))
                .Size(FOLD_WIDTH, FOLD_HEIGHT)
                .Background(Theme.Chrome.RaisedSmall),
            onClick
        );

    /// <summary>Puts the offer away for this visit; the banner takes its place and the sheet still sells premium.</summary>
    private void OnClickClosePanel()
    {
        _offer.Active = false;
        _banner.Active = true;
        _sheet.ShowsPremium = true;
    }

    private void Refresh()
    {
        _offer.Active = !PassTracks.Hero.IsActivePremium;
        _banner.Active = !_offer.Active;
        // The offer sells premium with its price; the header's purchase stands in once the offer is put away.
        _sheet.ShowsPremium = !_offer.Active;
        _offerButton.Text = PassPremium.PriceText(PassTracks.Hero);
        _sheet.Show();
    }
}
