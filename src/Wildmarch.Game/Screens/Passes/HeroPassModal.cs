using System.Globalization;

namespace Wildmarch.Screens.Passes;

/// <summary>The hero pass: a season's track round one featured hero, and the offer of its premium beside the hero.</summary>
[Template(ModalId.HERO_PASS_MODAL)]
public sealed class HeroPassModal : Modal<ModalData>
{
    private readonly HeroUI _hero = new HeroUI().Size(300, 300);
    private readonly Label _heroName = Kit.Text(size: Theme.LargeText);
    private readonly Widget _rarity = Stack();
    private readonly KitButton _offerButton;
    private readonly Widget _offer;
    private readonly PassSheet _sheet;

    public HeroPassModal()
    {
        var clock = HeroPassUtil.Instance;
        _sheet = new PassSheet(
            PassTracks.Hero,
            () => Tr("hero_pass_title"),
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
            .Padding(20);
    }

    protected override Widget Build() =>
        Kit.Page("hero_pass_title", Column(_offer, _sheet.Grow()).Gap(16).Grow()).OnClose(() => Close(true));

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
        _heroName.Text = ResourceLook.NameOf(new ResourceData(ResourceType.HeroFragment, heroId, 1));
        var rarity = DataManager.Config.GetHeroFragmentItem(id)?.RarityType ?? RarityType.Rare;
        _rarity.SetChildren(ResourceLook.RarityBadge(rarity));
        Refresh();
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger));
    }

    private void Refresh()
    {
        _offer.Active = !PassTracks.Hero.IsActivePremium;
        _offerButton.Text = PassPremium.PriceText(PassTracks.Hero);
        _sheet.Show();
    }
}
