namespace Wildmarch.Screens.Challenges;

/// <summary>The hub from which every battle mode but the campaign is reached: a tab of challenges and one of dungeons.</summary>
[Template(ModalId.EVENT_CHALLENGE)]
public sealed class EventModal : Modal<EventModalData>
{
    private readonly SheetContainer _sheets = new(() => new ChallengeSheet(), () => new DungeonSheet());
    private TabBar _tabs = null!;

    protected override Widget Build()
    {
        _tabs = Kit.Tabs(index => _sheets.LoadSheetByIndex(index).Forget(), "hub_challenges", "hub_dungeons");
        _tabs[EventModalData.CHALLENGES_SHEET]
            .WithRedDot(
                NotificationType.CanPlayTowerChallenge,
                NotificationType.CanClaimTowerChest,
                NotificationType.CanPlayPvpArena,
                NotificationType.CanFightDungeonDive,
                NotificationType.CanFightSealBattle,
                NotificationType.CanClaimSealBattleWeekReward,
                NotificationType.CanPlayDeforest
            )
            .SetWithoutNotify(false);
        _tabs[EventModalData.DUNGEONS_SHEET].WithRedDot(DungeonDots());
        return Kit.Page("hub_title", _sheets.Grow()).WithFooter(_tabs);
    }

    /// <summary>The windows of the open modes on the tab shown, top first.</summary>
    internal override IEnumerable<(string Window, object? Data)> LeadsTo
    {
        get
        {
            if (_sheets.ActiveSheet is not { } sheet)
                yield break;
            foreach (var card in sheet.FindAll<ModeCard>())
                if (!card.IsLocked)
                    yield return (card.Window, null);
        }
    }

    /// <summary>The tab it opens on, its banners built.</summary>
    internal override void FillAhead() => _sheets.ComposeAhead(Data.SheetIndex);

    // A plain loop: a query that yields the dots would be compiled for their enumeration on the hub's first opening.
    private static NotificationType[] DungeonDots()
    {
        var dots = new NotificationType[DungeonKind.All.Count];
        for (var i = 0; i < dots.Length; i++)
            dots[i] = DungeonKind.All[i].Dot;
        return dots;
    }

    protected override async Task InitializeAsync(EventModalData data)
    {
        if (LockClosedTab() == data.SheetIndex)
            return;
        await _sheets.LoadSheetByIndex(data.SheetIndex, data.ForceOpenTypeIndex);
        _tabs[data.SheetIndex].SetWithoutNotify(true);
    }

    /// <summary>Gives the tab that it locked. The dungeons' gate counts only once the challenges are open.</summary>
    private int? LockClosedTab()
    {
        if (!FeatureUnlockChecker.IsChallengeUnlocked())
            return Lock(EventModalData.CHALLENGES_SHEET, "challenge_unlock_info");
        return FeatureUnlockChecker.IsDungeonUnlocked()
            ? null
            : Lock(EventModalData.DUNGEONS_SHEET, "dungeon_unlock_info");
    }

    private int Lock(int index, string hintKey)
    {
        _tabs[index].Lock(() => ToastManager.ShowKey(hintKey));
        return index;
    }
}
