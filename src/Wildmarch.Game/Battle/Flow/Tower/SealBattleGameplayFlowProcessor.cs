namespace Wildmarch.Battle.Flow;

/// <summary>Paces the timed fight against the sealed boss, who comes back a floor stronger each time its health runs out.</summary>
public sealed class SealBattleGameplayFlowProcessor(SealBattleMapManager map, IFloorScreen screen)
    : BaseGameplayFlowProcessor(screen)
{
    private const string FLOOR_SOUND = "sfx_seal_broken";

    private readonly IFloorScreen _screen = screen;
    private double _dealDamageTotal;

    private static BattleData Battle => Transitioned.BattleData!;

    /// <summary>The damage dealt to the boss in this battle, up to its end.</summary>
    public double DealtDamage => _dealDamageTotal;

    protected override bool IsAlwaysFastAllowed => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        Subscribe<DealDameWorldBossMessage>(OnDealDamageWorldBoss);
    }

    protected override void OnGameStateChanged(GameStateEventType state)
    {
        base.OnGameStateChanged(state);
        if (state == GameStateEventType.DataLoaded)
            Battle.PauseBattleTime = true;
        else if (state == GameStateEventType.EndTurnFlow)
            Announce(GameStateEventType.StartTurnFlow);
        // The battle cannot be won: running out of time ends it as leaving does.
        else if (state == GameStateEventType.ForceGameWin)
            HandleGameQuit();
    }

    protected override async Task StartBattleAsync()
    {
        map.BlockAllCharacter();
        var speedOffer = Settled(_screen.OnStart, DestroyToken);
        LoadStatsAndCards();
        map.HandleOnStart();
        await speedOffer;

        Cards.HandleCardSelectedFromStat();
        HandleStartGameFlow();

        // The boss's entrance holds the hero, and must not eat into the few seconds there are.
        await Wait.While(() => BaseGameplayFlowUtils.IsFocusBossAppear, DestroyToken);
        if (Game.IsGameOver)
            return;
        await ShowWindowAsync(
            ModalId.SEAL_BATTLE_CARD_MODEL,
            onClosed => new SealBattleCardModalData(isPreview: false, TakeCards, onClosed)
        );
        _screen.LoadCardBuff();
        _screen.ShowFightWave();
        map.UnblockAllCharacter();
        await Wait.Seconds(START_DELAY_SECONDS, DestroyToken);
        BaseGameplayFlowUtils.IsBattleRunning = true;
        Announce(GameStateEventType.StartTurnFlow);
        Battle.PauseBattleTime = false;
    }

    /// <summary>The boss stays in the battle, so none of the usual bookkeeping applies.</summary>
    protected override void OnEnemyDied(EnemyDiedMessage message)
    {
        if (!Game.IsGameOver)
        {
            Battle.LevelIndex = Math.Min(
                Battle.LevelIndex + 1,
                DataManager.Config.GetSealBattleConfig().Items.Length - 1
            );
            DataManager.Local.SetLastReachSealBattleLevelIndex(Battle.LevelIndex);
            _screen.SetTextFloor(Battle.LevelIndex);
            BattleSounds.TryPlay(FLOOR_SOUND);
        }

        var health = DataManager.Config.GetSealBattleConfigItem(Battle.LevelIndex).HpMax;
        message.EnemyEntity.Model.SetMaxHp(health < 0 ? float.MaxValue : health);
    }

    private static void TakeCards(List<SealBattleCardItem> cards)
    {
        foreach (var card in cards)
            for (var level = 0; level < card.CardLevel; level++)
                Cards.HandleCardSelected(card.CardId);
    }

    private void OnDealDamageWorldBoss(DealDameWorldBossMessage message)
    {
        if (!Game.IsGameOver)
            DataManager.Local.SetLastReachSealBattleBestDamage(_dealDamageTotal -= message.DeltaHp);
    }
}
