namespace Wildmarch.Screens.Challenges;

/// <param name="opponents">An opponent who has left the pool is a null item.</param>
public sealed class PvpArenaMatchMakingModalData(List<PvpArenaRankingData?> opponents) : ModalData
{
    public List<PvpArenaRankingData?> OpponentDatas { get; } = opponents;
}

/// <summary>The opponents on offer. New ones are free once a day, and then cost more gems each time.</summary>
[Template(ModalId.PVP_ARENA_MATCH_MAKING)]
public sealed class PvpArenaMatchMakingModal : Modal<PvpArenaMatchMakingModalData>
{
    private readonly Column _opponents = Column();
    private readonly ResourceElementRequire _refreshPrice = new() { ColorEnough = Theme.Good };

    /// <summary>During a search or a fetch, and for good once a battle has been started.</summary>
    private bool _isBusy;

    private static PvpArenaRankingServer Server => EventManager.Instance.PvpArenaRankingServer;

    protected override Widget Build() =>
        Kit.Window(
            "pvp_choose_opponent",
            () => Close(playAnimation: false),
            _opponents,
            Kit.NeutralButton("pvp_refresh", OnClickRefresh)
                .WithIcon(Icons.Refresh)
                .WithDetail(_refreshPrice)
                .MinSize(420, 150)
                .Margin(0, 12, 0, 0)
        );

    protected override void Initialize(PvpArenaMatchMakingModalData data)
    {
        if (data.OpponentDatas is [])
            Close(playAnimation: false);
        ShowOpponents(data.OpponentDatas);
        _refreshPrice.LoadResource(ArenaFees.RefreshPrice);
    }

    private void ShowOpponents(List<PvpArenaRankingData?> opponents) =>
        _opponents.SetChildren(
            opponents.Take(Constant.PVP_NUMBER_POP_OPPONENTS).OfType<PvpArenaRankingData>().Select(CardOf)
        );

    private Row CardOf(PvpArenaRankingData opponent, int index)
    {
        var player = new ArenaPlayerTag();
        player.Show(opponent.Name, opponent.Icon, opponent.CombatPower);
        var points = Column(Kit.Icon(Icons.Star, 52).Centered(), Kit.Body(Amounts.Short(opponent.Point), 32)).Gap(0);
        // The arena's ticket line under Challenge says what a fight costs, so Fight does not say it again.
        var fight = Kit.ConfirmButton("mode_fight", () => Challenge(opponent)).Small().Kind(ButtonType.fight);
        return Kit.ListRow(null, player, Row(points, fight)).Named($"opponent_{index + 1}");
    }

    private async Task OnClickRefresh()
    {
        if (_isBusy)
            return;
        if (!ArenaFees.PayRefresh())
        {
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
            return;
        }
        _refreshPrice.LoadResource(ArenaFees.RefreshPrice);
        await WhileBusy(Server.RunFindOpponentPlayersAsync);
        if (Server.OpponentPlayersPvp.Count > 0)
            ShowOpponents(Server.GetCurrentSelectOpponents());
    }

    private async Task Challenge(PvpArenaRankingData opponent)
    {
        if (_isBusy)
            return;
        if (!ArenaFees.HasTicket)
        {
            TicketSales.OfferArenaTickets();
            return;
        }
        var team = opponent.BotPlayerPower;
        if (!opponent.IsBot())
            await WhileBusy(async () => team = await PlayerService.Instance.FindPlayerPower(opponent.PlayerId ?? ""));
        if (team is null)
            ToastManager.ShowKey("fail_get_data");
        else
            StartBattle(team, opponent.Point);
    }

    // The ticket goes only now that there is somebody to fight.
    private void StartBattle(PlayerPower team, long points)
    {
        if (ArenaFees.Enter() is not { } own)
        {
            TicketSales.OfferArenaTickets();
            return;
        }
        _isBusy = true;
        var battle = new BattleData(BattleType.PvP, 0, chapterData: null, [own], [team])
        {
            CurrentEloTeamA = (int)Server.GetCurrentPointPlayer(),
            CurrentEloTeamB = (int)points,
        };
        ModeBattle.Start(battle, SceneName.PVP_SCENE);
    }

    /// <summary>Ends as cancelled if the window has closed meanwhile.</summary>
    private async Task WhileBusy(Func<Task> work)
    {
        _isBusy = true;
        try
        {
            await SceneManager.WithDataLoading(work);
        }
        finally
        {
            _isBusy = false;
        }
        DestroyToken.ThrowIfCancellationRequested();
    }
}
