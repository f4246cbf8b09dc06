namespace Wildmarch.Screens.Challenges;

/// <summary>Today's cards for the seal battle, of which the player takes a set number of each rarity.</summary>
[Template(ModalId.SEAL_BATTLE_CARD_MODEL)]
public sealed class SealBattleCardModal : Modal<SealBattleCardModalData>
{
    private const float WARNING_SECONDS = 2.5f;

    /// <summary>The day's cards change at the daily reset, and the clock says so, where a bare "13h 48m" named nothing.</summary>
    private readonly TimeRemainElement _dayEnd = new() { FormatKey = "seal_cards_new_in" };
    private readonly Label _hint = Kit.Text(Tr("seal_select_card_hint"), 32);
    private Color _hintColour;
    private int _warnings;
    private List<SealBattleCardGroup> _groups = [];

    protected override Widget Build()
    {
        _hintColour = _hint.Color;
        var rows = DataManager.Config.GetCardBuffConfig();
        var today = DataManager.Config.GetSealBattleTodayCards();
        // A plain filter per rarity: a lookup keyed by rarity would be compiled for that key on the first opening.
        _groups = [];
        foreach (var (rarity, limit) in Constant.SEAL_BATTLE_MAX_CARD_SELECTED)
        {
            var cards = Array.FindAll(today, card => rows.GetCardById(card.CardId)?.Rarity == rarity);
            if (cards.Length > 0)
                _groups.Add(new SealBattleCardGroup(rarity, cards, Data.IsPreview ? null : limit));
        }
        var page = Kit.Page(
                Data.IsPreview ? "seal_select_card_preview" : "seal_select_card_select",
                Scroll(Column(_groups).Padding(4)),
                _hint
            )
            .WithHeader(_dayEnd.InPill());
        page.BackButton.Active = Data.IsPreview;
        return Data.IsPreview
            ? page
            : page.WithFooter(
                Stack(
                    Kit.PrimaryButton("seal_select_card_accept", Accept)
                        .MinWidth(480)
                        .ActsWhen(() => _groups.TrueForAll(group => group.IsMax))
                )
            );
    }

    protected override void Initialize(SealBattleCardModalData data) => _dayEnd.SetTimeRemain(ResetTimes.NextDay);

    private void Accept()
    {
        if (IsClosing)
            return;
        if (!_groups.TrueForAll(group => group.IsMax))
        {
            WarnAboveTheButton().Forget();
            return;
        }
        Data.OnSelectCards?.Invoke([.. _groups.SelectMany(group => group.CardSelecteds)]);
        Close();
    }

    // The page fills the screen, where a toast would stand over the cards: the line over the button says it instead.
    private async Task WarnAboveTheButton()
    {
        var warning = ++_warnings;
        _hint.Text = Tr("seal_battle_select_all_skill");
        _hint.Color = Theme.Bad;
        await Clock.Seconds(WARNING_SECONDS, DestroyToken);
        if (warning != _warnings)
            return;
        _hint.Text = Tr("seal_select_card_hint");
        _hint.Color = _hintColour;
    }
}
