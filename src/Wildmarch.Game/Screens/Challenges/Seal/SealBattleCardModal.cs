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
        var today = DataManager
            .Config.GetSealBattleTodayCards()
            .ToLookup(card => rows.GetCardById(card.CardId)?.Rarity);
        _groups =
        [
            .. Constant
                .SEAL_BATTLE_MAX_CARD_SELECTED.Where(limit => today.Contains(limit.Key))
                .Select(limit => new SealBattleCardGroup(
                    limit.Key,
                    today[limit.Key],
                    Data.IsPreview ? null : limit.Value
                )),
        ];
        var page = Kit.Page(
                Data.IsPreview ? "seal_select_card_preview" : "seal_select_card_select",
                Scroll(Column(_groups).Padding(4)),
                Kit.Text(Tr("seal_select_card_hint"), 32)
            )
            .WithHeader(_dayEnd.InPill());
        page.BackButton.Active = Data.IsPreview;
        return Data.IsPreview
            ? page
            : page.WithFooter(Stack(Kit.PrimaryButton("seal_select_card_accept", Accept).MinWidth(480)));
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
