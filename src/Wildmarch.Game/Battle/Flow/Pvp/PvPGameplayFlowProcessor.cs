/*
 * Runs an arena match between two teams as a chain of announced turns. After the opening waits the
 * first turn starts, and each turn's end announces the next. Death, quitting and the turn limit
 * all lead to HandleGameComplete, which records the winner once and then ends the battle as a win
 * for TeamA or a loss otherwise.
 */
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Battle.Flow;

/// <summary>Paces an arena match. The first death that stands decides it; leaving, or running out of turns, loses it.</summary>
public sealed class PvPGameplayFlowProcessor(PvPMapManager map, IPvPScreen screen) : BaseGameplayFlowProcessor(screen)
{
    /// <summary>A match can be short, so it waits for the banner to leave.</summary>
    private const float BANNER_SECONDS = 1.5f;

    private readonly IPvPScreen _screen = screen;

    private static BattleData Battle => Transitioned.BattleData!;

    protected override bool IsAlwaysFastAllowed => true;

    protected override void OnGameStateChanged(GameStateEventType state)
    {
        base.OnGameStateChanged(state);
        switch (state)
        {
            case DataLoaded:
                _screen.ShowPlayerInfo(Battle.TeamA![0], Battle.TeamB![0]);
                _screen.SetTextTurn(1, PvPMapManager.TOTAL_TURN);
                break;
            case StartTurnFlow:
                StartTurn();
                break;
            // A turn lasts until somebody is revived.
            case EndTurnFlow:
                Announce(StartTurnFlow);
                break;
        }
    }

    protected override async Task StartBattleAsync()
    {
        map.BlockAllCharacter();
        // The offer opens before the stats are set up, but the countdown to the fight begins only
        // when it is settled.
        var speedOffer = Settled(_screen.OnStart, DestroyToken);
        GameplayDataManager.Instance.InitStat();
        await speedOffer;
        await Wait.Seconds(START_DELAY_SECONDS, DestroyToken);
        _screen.ShowFightWave();
        await Wait.Seconds(BANNER_SECONDS, DestroyToken);
        // The match may have been left during the waits, and then the characters must stay
        // blocked.
        if (Game.IsGameOver)
            return;
        BaseGameplayFlowUtils.IsBattleRunning = true;
        map.UnblockAllCharacter();
        Announce(StartTurnFlow);
    }

    /// <summary>
    /// The team that lost its hero gives the other the win: a fallen TeamA hero makes TeamB the
    /// winner, which the player sees as a loss.
    /// </summary>
    protected override void OnHeroLost(EntityTeam team, PlayResult result) =>
        HandleGameComplete(team == EntityTeam.TeamA ? EntityTeam.TeamB : EntityTeam.TeamA);

    protected override void HandleGameQuit() => HandleGameComplete(EntityTeam.TeamB);

    private void HandleGameComplete(EntityTeam teamWin)
    {
        // Only the first result counts, so a second death or a late quit cannot overwrite the
        // winner.
        if (Game.IsGameOver)
            return;
        // Stored before the ending is handled, so the result is already there for whatever reads
        // it then.
        Battle.PvpResult = new(teamWin);
        map.BlockAllCharacter();
        if (teamWin == EntityTeam.TeamA)
            HandleGameWin();
        else
            HandleGameLose();
    }

    private void StartTurn()
    {
        // No turn is counted once the match is over or while a hero lies dead.
        if (Game.IsGameOver || Entities.HeroEntities.Exists(hero => hero.IsDead))
            return;
        if (map.IsOutOfTurn)
            HandleGameComplete(EntityTeam.TeamB);
        else if (Entities.NumberOfAliveHeroes > 1)
            _screen.SetTextTurn(++map.CurrentTurn, PvPMapManager.TOTAL_TURN);
    }
}
