/*
 * Checks how a battle ends: which ending is announced, that it is announced once, and what
 * revives, pauses and forced ends do to it. Each test stages a battle of one or two waves, brings
 * about a death, a cleared field or a message, and runs the game loop long enough for the flow to
 * answer. Results are read from the events the battle has collected and from GameManager.
 */
using static Wildmarch.Definitions.GameStateEventType;
using static Wildmarch.Tests.Battle.Flow.StagedBattle;

namespace Wildmarch.Tests.Battle.Flow;

public sealed class BattleEndingTests
{
    [Theory]
    [InlineData(BattleCompleted, GameMomentType.WonGame)]
    [InlineData(GameLose, GameMomentType.LostGame)]
    [InlineData(GameQuit, GameMomentType.LostGame)]
    public void Quit_after_the_battle_is_decided_keeps_the_result_and_only_ends_the_pause(
        GameStateEventType ending,
        GameMomentType moment
    )
    {
        using var battle = new StagedBattle([Wave()]);
        if (ending == BattleCompleted)
            battle.ClearField();
        else if (ending == GameLose)
            battle.Hero.GetDeath();
        else
            Announce(ForceGameQuit);
        GameLoop.RunUntil(() => GameManager.Instance.IsGameOver);

        // The pause and the second quit come after the result stands. The quit may only bring the
        // pause count back to 0, without a second ending or a changed moment.
        GameManager.Instance.ForceStopGameFlow();
        Announce(ForceGameQuit);
        GameLoop.RunFor(2);

        Assert.Equal([ending], battle.Endings);
        Assert.Equal((moment, 0), (GameManager.Instance.GameMomentType, GameManager.Instance.PauseCount));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Forced_end_wins_after_its_delay_in_real_time_even_paused_unless_the_hero_falls_first(
        bool heroFalls,
        bool wins
    )
    {
        // Nobody clears a wave here, so a win can only come from the forced end. It is due after 2
        // seconds: not yet at 1, but passed at 2.5.
        using var battle = new StagedBattle([Wave(), Wave()]);
        GameManager.Instance.ForceStopGameFlow();
        Messenger.Publish(new ForceEndBattleMessage(2));
        GameLoop.RunFor(1);
        Assert.False(GameManager.Instance.IsGameOver);

        if (heroFalls)
            battle.Hero.GetDeath();
        GameLoop.RunFor(1.5f);

        Assert.Equal(wins, GameManager.Instance.GameMomentType == GameMomentType.WonGame);
    }

    /// <summary>
    /// While the revive window is open no ending has been announced; without the window the death
    /// is a loss straight away.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Revive_window_is_offered_only_to_a_player_past_the_skill_tree_lesson(bool isPastLesson)
    {
        using var battle = new StagedBattle([Wave()]);
        if (isPastLesson)
            DataManager.Local.CompleteHardTutorial(HardTutorialStep.SkillTree);

        battle.Hero.GetDeath();
        GameLoop.RunFor(2);

        Assert.Equal(isPastLesson, battle.Game.Shows(ModalId.REVIVE_CAMPAIGN));
        Assert.Equal(isPastLesson ? [] : [GameLose], battle.Endings);
    }

    [Fact]
    public void Hero_with_a_revive_of_its_own_gets_up_once()
    {
        using var battle = new StagedBattle([Wave()]);
        battle.GiveRevive(0.4f);

        battle.Hero.GetDeath();
        // The hero is up again at this point, and the flow is ready to take a second death, which
        // the spent revive no longer answers.
        GameLoop.RunUntil(() => battle.Events.Contains(EndTurnFlow));
        Assert.Equal(0.4, battle.Hero.Model.CurrentHpPercent, 0.02);

        battle.Hero.GetDeath();
        GameLoop.RunFor(4);
        Assert.Equal([GameLose], battle.Endings);
    }

    [Fact]
    public void Win_just_after_a_revive_is_still_announced()
    {
        using var battle = new StagedBattle([Wave()]);
        battle.GiveRevive(0.5f);
        battle.Hero.GetDeath();
        GameLoop.RunUntil(() => battle.Events.Contains(ReviveHeroCompleted));

        // Clears the field in the gap between the revive and EndTurnFlow. The win must take the
        // place of that event and not get lost with it.
        GameLoop.RunFor(0.3f);
        battle.ClearField();
        GameLoop.RunFor(2);

        Assert.Equal([BattleCompleted], battle.Endings);
        Assert.DoesNotContain(EndTurnFlow, battle.Events);
    }

    [Fact]
    public void Last_wave_cleared_while_the_hero_lies_dead_is_won_when_it_gets_up()
    {
        using var battle = new StagedBattle([Wave()]);
        battle.GiveRevive(0.5f);

        battle.Hero.GetDeath();
        battle.ClearField();
        GameLoop.RunFor(5);

        // The win waits for the hero to rise and for the turn to end, although the field was
        // cleared before either.
        Assert.Equal([ReviveHeroCompleted, EndTurnFlow, BattleCompleted], battle.Events[^3..]);
    }

    [Fact]
    public void Leaving_a_fast_paused_battle_gives_time_back_to_the_next_scene()
    {
        using var battle = new StagedBattle([Wave()]);
        DataManager.Transitioned.OnFastBattle = true;
        GameManager.Instance.StopGameFlow();

        // Replacing the scene while both fast play and the pause affect time must put the scale
        // back to 1.
        Stage.Show(new Scene());

        Assert.Equal(1, Time.Scale);
    }
}
