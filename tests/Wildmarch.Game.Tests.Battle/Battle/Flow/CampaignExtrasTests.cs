/*
 * Covers what surrounds the fighting in a campaign: card picks owed at the start, the stage
 * banner, resuming a saved run, points and levels, skipping, and summoned enemies. Tests of
 * starting a chapter boot a whole headless game, while the others use a StagedBattle with waves of
 * their own. Several listen to the Messenger, and must subscribe before the action whose messages
 * they collect.
 */
using Wildmarch.Screens.Battle;
using Wildmarch.Workbench;
using static Wildmarch.Tests.Battle.Flow.StagedBattle;

namespace Wildmarch.Tests.Battle.Flow;

public sealed class CampaignExtrasTests
{
    [Fact]
    public void Picks_owed_at_the_start_come_one_after_the_other_before_the_first_wave()
    {
        using var game = new HeadlessGame();
        game.Boot().SkipBattleLessons();
        // Subscribed before the chapter starts, so the two picks are granted as soon as the hero
        // spawns and the flow finds them before the first wave. A time scale of 1 afterwards shows
        // that the picks left nothing slowed or paused.
        Messenger.Subscribe<GameStateChangedMessage>(message =>
        {
            if (message.GameStateEventType == GameStateEventType.HeroSpawned)
                HeadlessGame.Entities.MainHeroModel!.BuffStat(StatType.CardPickOnStart, 2, StatModifyType.BaseBonus);
        });

        game.StartChapter(0).FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning, 20);

        Assert.Equal((2, 1f), (BattleCardBuffManager.Instance.CardSelecedIds.Count, Time.Scale));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(23)]
    public void A_stages_banner_counts_the_waves_that_the_bars_numbered_dots_stand_for(int chapter)
    {
        using var game = new HeadlessGame();
        game.Boot().SkipBattleLessons().StartChapter(chapter);
        game.FightUntil(() => Stage.Find<BattleAnnouncement>() is { Active: true }, 20);
        var banner = Stage.Find<BattleAnnouncement>()!;

        var map = Stage.Find<BattleMapManager>()!;
        // Only labels that read as whole numbers count as wave dots; the bar's other labels are
        // passed over.
        var dots = Stage.Find<BattleMapScreen>()!.WaveBar.FindAll<Label>().Count(dot => int.TryParse(dot.Text, out _));
        Assert.Equal(map.NumberOfWaves, dots);
        Assert.Equal(
            $"Stage {map.CurrentStageIndex + 1} of {map.NumberOfStages}: {dots} waves",
            banner.Find<Label>()!.Text
        );
    }

    [Fact]
    public void Saved_run_resumes_at_its_stage()
    {
        using var game = new HeadlessGame();
        game.Boot();
        // Must be saved before the chapter starts, since the stage is chosen then.
        DataManager.Local.SaveCampaignData(new UserSaveCampaignData { StageIndex = 1 });

        game.StartChapter(0);

        Assert.Equal(1, Stage.Find<BattleMapManager>()!.CurrentStageIndex);
    }

    [Fact]
    public void Ball_stage_banks_a_point_for_each_kill_without_touching_the_battle_points()
    {
        using var battle = new StagedBattle(StageType.BattleFallBall, [Wave(0, Opponent(), Opponent()), Wave()]);

        battle.ClearField();
        GameLoop.RunFor(1);

        // The stage's own collection grows while the battle points stay at 0.
        Assert.Equal((5L, 0L), (battle.Resources.BattlePointStageCollected, battle.Resources.BattlePoint));
    }

    [Fact]
    public void Battle_points_stop_at_zero_and_a_level_is_taken_only_with_the_experience_for_it()
    {
        using var battle = new StagedBattle([Wave()]);
        var resources = battle.Resources;
        var (points, cardPoints, levels) = (new List<long>(), new List<long>(), new List<int>());
        Messenger.Subscribe<BattlePointChangedMessage>(message => points.Add(message.Point));
        Messenger.Subscribe<BattleExpChangedMessage>(message => levels.Add(message.CurrentLevel));
        Messenger.Subscribe<GameActionNotifiedMessage>(message =>
        {
            if (message.GameActionType == GameActionType.GetCardPoint)
                cardPoints.Add(message.Value);
        });

        // Tops up to exactly 30 whatever the battle began with. Taking 50 then stops at 0 instead
        // of -20, and adding 0 still sends a message, so three totals are heard. Only the gain is
        // reported as card points.
        resources.AddBattlePoint(30 - resources.BattlePoint);
        resources.AddBattlePoint(-50);
        resources.AddBattlePoint(0);
        // Without the experience the level stays at 1 and no message goes out. The call by ads
        // raises it to 2 with experience still at 0.
        resources.SetNextLevelExp(byAds: false);
        var levelWithoutExperience = resources.BattleLevel;
        resources.SetNextLevelExp(byAds: true);

        Assert.Equal([30L, 0, 0], points);
        Assert.Equal([30L], cardPoints);
        Assert.Equal((1, 2, 0f), (levelWithoutExperience, resources.BattleLevel, resources.BattleExp));
        Assert.Equal([2], levels);
    }

    [Fact]
    public void Skipping_runs_fast_behind_the_overlay_until_the_battle_is_decided()
    {
        using var battle = new StagedBattle([Wave()]);

        Announce(GameStateEventType.StartSkipBattle);
        Assert.Equal((5f, true), (Time.Scale, SceneManager.Instance.IsDataLoadingShowing));

        // The field is cleared first, so time and overlay are given back with the battle already
        // won.
        battle.ClearField();
        Announce(GameStateEventType.StopSkipBattle);
        Assert.Equal((1f, false), (Time.Scale, SceneManager.Instance.IsDataLoadingShowing));
    }

    [Fact]
    public void Summons_and_death_spawns_join_the_fight_and_a_placed_summon_is_never_final()
    {
        using var battle = new StagedBattle([Wave()]);
        var final = Opponent();
        final.IsFinalEnemy = true;

        // The data says final, but a summon placed by hand must drop that mark.
        var summoned = battle.Map.SpawnByWaveOpponentData(final, new(30, 0))!;
        battle.Map.SpawnDeadEnemyEntities([new() { EnemyId = 2001, Number = 2 }], 1, new(30, 0), new());

        Assert.False(summoned.Model.IsFinalEnemy);
        // One enemy of the wave, one summon and two death spawns.
        Assert.Equal(4, HeadlessGame.Entities.GetEnemyEntities().Count);
    }
}
