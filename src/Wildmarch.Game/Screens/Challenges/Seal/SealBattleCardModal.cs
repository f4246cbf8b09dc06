namespace Wildmarch.Screens.Challenges;

/// <summary>Today's cards for the seal battle, of which the player takes a set number of each rarity.</summary>
[Template(ModalId.SEAL_BATTLE_CARD_MODEL)]
public sealed class SealBattleCardModal : Modal<SealBattleCardModalData>
{
    private readonly TimeRemainElement _dayEnd = new();
    private List<SealBattleCardGroup> _groups = [];

    protected override Widget Build()
    {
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
                Kit.Text(Tr("seal_select_card_hint"), 32)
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
            ToastManager.ShowKey("seal_battle_select_all_skill");
            return;
        }
        Data.OnSelectCards?.Invoke([.. _groups.SelectMany(group => group.CardSelecteds)]);
        Close();
    }
}
