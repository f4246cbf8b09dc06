/*
 * Offers a pair of rewards and hands over the one that the player picks. Opening loads the pair
 * into two Choice widgets and starts a short animation, which runs a beam to each of them and then
 * uncovers the title and the take button. A tap on a choice raises its Chosen event, and
 * ChooseReward turns that into the selection and the ticks. The take button passes the selected
 * reward to BrandDraws.TakeChoice and, once that succeeds, shows it in a reward window whose end
 * closes this one.
 */
namespace Wildmarch.Screens.Brands;

public sealed class BrandGachaChooseModalData(Action? onClosed = null) : ModalData(onClosed);

/// <summary>
/// Four orbs' worth: two rewards, lit up by beams, of which the player takes one. The take grants once per opening,
/// and only while four orbs are kept, however often it is pressed before the reward window covers it.
/// </summary>
[Template(ModalId.POPUP_MODAL_BRAND_GACHA_CHOOSE)]
public sealed class BrandGachaChooseModal : Modal<BrandGachaChooseModalData>
{
    private const float BEAM_GAP = 0.1f;
    private const float BEAM_SECONDS = 0.3f;
    private const float BEFORE_TAKE = 0.8f;

    private readonly Choice _card = new("brand_choice_card");
    private readonly Choice _hero = new("brand_choice_hero");
    private readonly OrbMarker _source = new(150);
    private readonly Widget _beams = new Widget().Fill();
    private readonly Label _title = Kit.Title(Tr("brand_choose_title")).Hidden();
    private readonly KitButton _take = Kit.ConfirmButton("brand_take").Hidden();
    private Choice? _selected;

    protected override float BackdropOpacity => 0.9f;
    private bool _taken;

    protected override Widget Build()
    {
        _take.OnPurchase(GetReward);
        _card.Chosen += ChooseReward;
        _hero.Chosen += ChooseReward;
        _source.Init(true);
        // The beams lie under the prizes, which they seem to light from below.
        return Stack(
                _beams,
                Column(
                        _title.Centered(),
                        _source.Centered(),
                        Row(_card, _hero).Gap(140).Centered().Margin(0, 80, 0, 0),
                        _take.Centered()
                    )
                    .Gap(70)
                    .Centered()
            )
            .Fill();
    }

    protected override void Initialize(BrandGachaChooseModalData data)
    {
        // With no pair to offer, the choices stay without a reward, no beam runs, and the title
        // and the take button keep the hidden state they were built with.
        if (BrandDraws.ChoicePair() is not { } pair)
            return;
        _card.Init(pair.CardResourceData.Filter());
        _hero.Init(pair.HeroResourceData.Filter());
        // The animation is not awaited, so Initialize returns while the beams still run; the token
        // ties its waits to the life of the window.
        StartAnim(DestroyToken).Forget();
    }

    private async Task StartAnim(CancellationToken token)
    {
        foreach (var choice in new[] { _card, _hero })
        {
            var beam = new Line(_source, choice)
            {
                Thickness = 40,
                Palette = Theme.Purple,
                Outlined = false,
                Glows = true,
                Lit = 0,
            };
            _beams.Add(beam);
            AudioController.Play(AudioConstants.LAZER_IMPACT_BRAND, token);
            // Lighting is not awaited, so the beams overlap: the second starts 0.1 s after the
            // first, which still needs 0.2 s more. The button thus appears after about 0.1 + 0.1 +
            // 0.8 = 1 s.
            _ = beam.LightUp(BEAM_SECONDS);
            await Wait.Seconds(BEAM_GAP, token);
        }
        await Wait.Seconds(BEFORE_TAKE, token);
        AudioController.Play(AudioConstants.GOOD_REWARD, token);
        _title.Active = true;
        _take.Active = true;
    }

    private void ChooseReward(Choice choice)
    {
        _selected = choice;
        _card.SetChosen(choice == _card);
        _hero.SetChosen(choice == _hero);
    }

    private void GetReward()
    {
        if (_selected?.Reward is not { } reward)
        {
            ShowToast(Tr("no_items_selected"));
            return;
        }
        // The flag is tested first, so a press after a successful take does not reach TakeChoice
        // again. A refused take leaves the flag unset and the window open.
        if (_taken || !BrandDraws.TakeChoice(reward))
            return;
        _taken = true;
        _take.Interactable = false;
        RewardModal.ShowReward([reward], () => Close(), showToastOnClosed: false);
    }

    /// <summary>One reward of the pair, ticked when chosen.</summary>
    private sealed class Choice : Widget
    {
        private readonly ReturnResourcesObj _cell = new(Theme.CellSize * 1.8f);
        private readonly Label _name = Kit.Text(size: Theme.SmallText);
        private readonly Widget _tick = Kit.Selection();

        public Choice(string name)
        {
            Name = name;
            // The lambda reads Chosen when the tap comes, so the handlers that Build adds after
            // construction are still called.
            var face = Kit.Tappable(Column(Stack(_cell, _tick), _name).Gap(10).Padding(20), () => Chosen?.Invoke(this));
            this.With(face);
            Background = Theme.Panel;
        }

        public event Action<Choice>? Chosen;

        public ResourceData? Reward { get; private set; }

        public void Init(ResourceData reward)
        {
            Reward = reward;
            // The cell gets a tap handler of its own that raises the same event, so a tap on the
            // icon selects the choice just as a tap on the face around it does.
            _cell.Init(
                reward,
                () =>
                {
                    Chosen?.Invoke(this);
                    return true;
                }
            );
            _name.Text = LocalizationUtils.GetResourcesLocalized(reward.ResourceType, reward.ResourceId);
            _tick.Active = false;
        }

        public void SetChosen(bool isChosen) => _tick.Active = isChosen;
    }
}
