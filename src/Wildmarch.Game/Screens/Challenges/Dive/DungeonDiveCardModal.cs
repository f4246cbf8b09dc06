namespace Wildmarch.Screens.Challenges;

/// <summary>
/// The dive's card pick, in one or more steps. Each confirmed step goes to the battle at once; Take looks unable until
/// the step's cards are chosen.
/// </summary>
[Template(ModalId.DUNGEON_DIVE_CARD)]
public sealed class DungeonDiveCardModal : Modal<DungeonDiveCardModalData>
{
    /// <summary>
    /// Sets Perils, Take and My cards down below the battle's Skip, which would otherwise share its place with Perils:
    /// quick presses aimed at Skip as a floor ends and the pick opens find no button here.
    /// </summary>
    private const float ROW_DROP = 240;

    private readonly Label _counter = Kit.Text(size: 40);
    private BattleCardSelectList<BattleCardSelectElement> _cards = null!;
    private StepTrail _trail = null!;
    private int _step;

    /// <summary>Null between two steps.</summary>
    private CardChoice<BattleCardSelectElement>? _choice;

    protected override bool CanCloseAsClickOnBackdrop => false;

    // The battle's bars and slots lie just under Perils, Take and My cards, and through any shade they peeped out
    // between them.
    protected override float BackdropOpacity => 1;

    protected override Widget Build()
    {
        var places = Enumerable.Range(1, Data.Steps.Select(step => step.Number).DefaultIfEmpty().Max());
        _cards = new([.. places.Select(place => new BattleCardSelectElement().Named($"pick_{place}").Hidden())])
        {
            IsMultiSelect = true,
        };
        _trail = new StepTrail(Data.Steps.Length).Visible(Data.Steps.Length > 1);
        var heading = Kit.Ribbon(Tr("dungeon_dive_pick_title")).Size(820, 184);
        heading.Caption.FontSize(68);
        // The column keeps its own height, the rays floating behind the heading, so that a toast finds the window's
        // edge and stands above it rather than over the trail and the cards.
        return Column(
                Stack(new Rays(900).At(0, 0), heading).Centered(),
                _trail,
                _cards.Gap(18).Justify(Align.Center).Margin(0, 40),
                Row(
                        Kit.MenuButton(HudIcons.Skull, "dungeon_dive_perks", ShowPerks),
                        Kit.PrimaryButton("dungeon_dive_pick", Confirm)
                            .WithDetail(_counter)
                            .MinSize(440, 160)
                            .ActsWhen(() => _choice is { IsFull: true }),
                        new CardCollectionButton()
                    )
                    .Gap(70)
                    .Justify(Align.Center)
                    .Margin(0, ROW_DROP, 0, 0)
            )
            .Centered();
    }

    protected override void Initialize(DungeonDiveCardModalData data) => LoadStep();

    private void ShowPerks() =>
        ScreenNavigator.Open(ModalId.DUNGEON_DIVE_PERK, new DungeonDivePerkModalData(Data.Perks));

    // A deck that has run low offers fewer cards than the step wants, or none, and must not hold the run up.
    private void LoadStep()
    {
        for (; _step < Data.Steps.Length; _step++)
        {
            var step = Data.Steps[_step];
            var offer = BattleCardBuffManager.Instance.GetCardBuffSelectionFree(
                step.GetRarityCard(),
                step.Number,
                allowReference: true
            );
            if (offer is not [_, ..])
                continue;
            _choice = new(Math.Min(step.Select, offer.Count), (card, isChosen) => card.ShowSelected(isChosen));
            _cards.ShowCard(offer, isFree: true, OnSelectCard, CardShowEffectType.ScaleDown, canBuyAds: false, "");
            _counter.Text = _choice.Counter;
            _trail.Show(_step);
            return;
        }
        Close();
    }

    private void OnSelectCard(BattleCardSelectElement card)
    {
        if (_choice is null)
            return;
        _choice.Toggle(card);
        _counter.Text = _choice.Counter;
    }

    private async Task Confirm()
    {
        if (_choice is not { } choice)
            return;
        if (!choice.IsFull)
        {
            ToastManager.ShowKey("select_card_info", choice.Limit);
            return;
        }
        _choice = null;
        _step++;
        Messenger.Publish(
            new BattleCardSelectedMessage([.. choice.Chosen.Select(card => card.CardModel)], IsFree: true)
        );
        await Wait.NextFrame(DestroyToken);
        LoadStep();
    }
}
