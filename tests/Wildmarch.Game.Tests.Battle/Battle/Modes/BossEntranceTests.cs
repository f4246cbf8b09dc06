/*
 * Plays boss battles headlessly and measures where the figures, the camera and the controls stand
 * while a boss enters and fights. MeetBoss is the usual way in: it starts the mode, slays until
 * the focus on the boss begins, then fights on until that focus ends, so its callers take over at
 * the moment the camera lets go. Two tests walk these steps themselves, one to sample the camera
 * during the focus and one to give the boss more health. KeepBossWave cuts a campaign chapter to
 * its last wave, while other modes run as configured.
 */
using Wildmarch.Screens.Battle;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Tests.Battle.Modes;

/// <summary>Each boss of the game, as it makes its entrance where the game brings it on.</summary>
public sealed class BossEntranceTests : ModeTest
{
    /// <summary>
    /// Game time to run after the focus ends, so that the framing is measured with the camera at
    /// rest and not on its way back.
    /// </summary>
    private const float CAMERA_SETTLE_SECONDS = 1.5f;

    /// <summary>A mode, its level, and the boss that it brings on.</summary>
    public static TheoryData<BattleType, int, string> Bosses =>
        new()
        {
            // The campaign's last difficulty has every area's boss, the dragon of the sixtieth chapter last.
            { BattleType.Campaign, 50, "3005" },
            { BattleType.Campaign, 51, "3001" },
            { BattleType.Campaign, 52, "3006" },
            { BattleType.Campaign, 53, "3002" },
            { BattleType.Campaign, 54, "3007" },
            { BattleType.Campaign, 55, "3009" },
            { BattleType.Campaign, 56, "3010" },
            { BattleType.Campaign, 57, "3003" },
            { BattleType.Campaign, 58, "3011" },
            { BattleType.Campaign, 59, "3004" },
            // The dive's four maps, from its seventeenth floor to its twentieth.
            { BattleType.DungeonDive, 16, "3001" },
            { BattleType.DungeonDive, 17, "3002" },
            { BattleType.DungeonDive, 18, "3003" },
            { BattleType.DungeonDive, 19, "3004" },
            // The first battle's boss, and the dragon of the tenth chapter.
            { BattleType.Campaign, 0, "3005" },
            { BattleType.Campaign, 9, "3004" },
            { BattleType.TowerChallenge, 9, "3005" },
            { BattleType.TowerChallenge, 39, "3008" },
            { BattleType.EnergyDungeon, 0, "3001" },
            { BattleType.PetDungeon, 29, "3002" },
            { BattleType.ChestDungeon, 0, "3011" },
            { BattleType.DustDungeon, 29, "3003" },
            { BattleType.SealBattle, 0, "3012" },
        };

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Boss_comes_in_wholly_on_the_screen_and_beside_the_hero(BattleType mode, int level, string bossId)
    {
        // The boss is measured twice: against the hero right after MeetBoss returns, then against
        // the view once the camera has settled. Bounds are read again for the second check, since
        // boss and camera may have moved.
        MeetBoss(mode, level);
        // Demands exactly one boss on the field and hands it back, so a second one fails here.
        var boss = Assert.Single(Enemies, enemy => enemy is BossEntity);
        Assert.Equal(bossId, boss.Model.EntityId);

        // Where it stands once the camera has let it go, before it takes a step.
        var (body, hero) = (boss.DrawnBounds, Hero.DrawnBounds);
        // Compares the boss's left edge with the hero's right edge, so even touching fails: with
        // the hero ending at 2.0, the boss must begin above 2.0.
        Assert.True(
            body.X > hero.MaxX,
            $"The boss covers {hero.X:F1}..{hero.MaxX:F1}, where the hero stands: it spans {body.X:F1}..{body.MaxX:F1}."
        );

        GameLoop.RunFor(CAMERA_SETTLE_SECONDS);
        var (view, now) = (Camera.Main.View, boss.DrawnBounds);
        Assert.True(
            now.X >= view.X && now.MaxX <= view.MaxX && now.Y >= view.Y && now.MaxY <= view.MaxY,
            $"The boss spans {now.X:F1}..{now.MaxX:F1} x {now.Y:F1}..{now.MaxY:F1}, "
                + $"the screen {view.X:F1}..{view.MaxX:F1} x {view.Y:F1}..{view.MaxY:F1}."
        );
        Assert.True(Hero.DrawnBounds.X >= view.X, "The hero has left the screen.");
    }

    [Fact]
    public void Camera_comes_back_to_the_heroes_at_its_usual_size_once_the_dragon_falls()
    {
        MeetBoss(BattleType.Campaign, 9);
        GameLoop.RunFor(CAMERA_SETTLE_SECONDS);
        var dragon = Assert.Single(Enemies, enemy => enemy.IsBigBoss);
        // A larger HalfHeight takes in more of the world. Without this check, a camera that had
        // never moved would pass the comparison with the usual size below.
        Assert.True(Camera.Main.HalfHeight > CameraManager.NORMAL_CAMERA_SIZE, "The camera did not draw back.");

        Game.SlayUntil(() => dragon.IsDead, 10);
        GameLoop.RunFor(CAMERA_SETTLE_SECONDS);
        var view = Camera.Main.View;
        Assert.Equal(CameraManager.NORMAL_CAMERA_SIZE, Camera.Main.HalfHeight, 0.1);
        Assert.Equal(HeroesControlManager.Instance.HeroesGroupCenterHolder.WorldPosition.X, view.Center.X, 0.5);
    }

    [Theory]
    // The first hero alone, then ones that fight in close with the pets of their chapters, in each place a dragon comes.
    [InlineData(BattleType.Campaign, 9, "1001", false)]
    [InlineData(BattleType.Campaign, 29, "1009", true)]
    [InlineData(BattleType.Campaign, 59, "1006", true)]
    [InlineData(BattleType.DungeonDive, 19, "1004", true)]
    public void Camera_draws_back_from_the_dragon_with_the_team_clear_of_the_buttons_and_the_dragon_below_the_bars(
        BattleType mode,
        int level,
        string heroId,
        bool withPets
    )
    {
        // The player is filled and the hero chosen before MeetBoss starts the battle that uses
        // them.
        if (withPets)
            IntendedPlayer.Fill(level);
        Game.WithHero(heroId);
        MeetBoss(mode, level);
        GameLoop.RunFor(CAMERA_SETTLE_SECONDS);
        var dragon = Assert.Single(Enemies, enemy => enemy.IsBigBoss);
        var team = Hero.PetEntities.Where(pet => pet.ActiveInTree).Prepend<CharacterEntity>(Hero).ToList();
        // Makes sure that the rows with pets really have some on the field and that the first row
        // has the hero alone. Otherwise the loop below could pass without looking at a pet.
        Assert.Equal(withPets, team.Count > 1);

        foreach (var figure in team)
        foreach (var control in CanvasInspector.ReachableControls())
            Assert.False(
                OnCanvas(figure).Overlaps(control.CanvasRect),
                $"{figure.Model.EntityId} stands behind {control.Name} ({control.CanvasRect})."
            );
        var bars = Stage.Find<BaseMapScreen>()!.BossBars.CanvasRect;
        // Canvas Y grows downwards, so the dragon's top edge must have a Y at or past the lower
        // edge of the bars: bars that end at 200 need a head at 200 or more.
        Assert.True(
            OnCanvas(dragon).Y >= bars.MaxY,
            $"The dragon's head is under the bars, that end at {bars.MaxY:F0}."
        );

        // World bounds are brought into canvas space, where the rectangles of the controls can be
        // compared with them.
        static Rect OnCanvas(CharacterEntity figure) => figure.DrawnBounds.Transformed(Camera.Main.WorldToCanvasMatrix);
    }

    [Theory]
    [InlineData(50, CameraManager.ZOOM_IN_CAMERA_SIZE)]
    [InlineData(9, CameraManager.ZOOM_IN_CAMERA_SIZE_BIG_BOSS)]
    public void Camera_comes_all_the_way_in_on_a_boss_that_enters_at_the_faster_speed(int chapter, float closeUp)
    {
        // A late player's battles run faster.
        Game.BootLateGame();
        Game.StartChapter(chapter, KeepBossWave);
        Game.SlayUntil(() => BaseGameplayFlowUtils.IsFocusBossAppear, 120);
        // Guards the premise: at the usual speed this test would say nothing about a camera that
        // has less time to come in.
        Assert.True(Time.Scale > 1, "The battle runs at its usual speed.");

        // Starts at the largest float so that the first sample replaces it. The condition below
        // doubles as the probe: each time it is evaluated during the focus it keeps the smallest
        // HalfHeight, which is the closest view.
        var closest = float.MaxValue;
        Game.FightUntil(
            () =>
            {
                closest = Math.Min(closest, Camera.Main.HalfHeight);
                return !BaseGameplayFlowUtils.IsFocusBossAppear;
            },
            30
        );
        Assert.Equal(closeUp, closest, 0.5);
    }

    [Theory]
    // The first hero; one who darts to the middle of the screen with his skill; one who fights in close.
    [InlineData("1001", 9)]
    [InlineData("1004", 19)]
    [InlineData("1006", 29)]
    public void Team_fights_the_dragon_from_the_road_each_reaching_it_and_none_going_under_its_crag(
        string heroId,
        int chapter
    )
    {
        const float FIGHT_SECONDS = 12;
        IntendedPlayer.Fill(chapter);
        Game.WithHero(heroId);
        // A thousandfold health keeps the dragon standing through the whole fight, so that each
        // figure has time to reach it.
        Game.StartChapter(chapter, edit => KeepBossWave(edit, healthScale: 1000));
        Game.SlayUntil(() => BaseGameplayFlowUtils.IsFocusBossAppear, 120);
        Game.FightUntil(() => !BaseGameplayFlowUtils.IsFocusBossAppear, 30);
        var dragon = Assert.Single(Enemies, enemy => enemy.IsBigBoss);
        // The line nobody may cross is fixed once, at the dragon's left edge when the focus ends,
        // and does not follow its later movements.
        var foot = dragon.DrawnBounds.X;
        var team = Hero.Companions.Prepend<CharacterEntity>(Hero).Where(figure => figure.ActiveInTree).ToList();

        var struck = new HashSet<CharacterEntity>();
        // The fight ends by game time, 12 seconds on. FightUntil gets twice that as its limit, so
        // the condition ends the wait before the limit does.
        var end = Time.Now + FIGHT_SECONDS;
        Game.FightUntil(
            () =>
            {
                foreach (var figure in team)
                {
                    // Asserting inside the condition stops the fight at the step in which a figure
                    // crosses, with its position in the message.
                    Assert.True(
                        figure.DrawnBounds.MaxX < foot,
                        $"{figure.Model.EntityId} went to {figure.Position.X:F1}, under the dragon from {foot:F1}."
                    );
                    // Having the dragon as target is not enough; the figure must also be attacking
                    // while it has it.
                    if (figure.CurrentAttackedTarget == dragon && figure.Model.IsAttacking)
                        struck.Add(figure);
                }
                return Time.Now > end;
            },
            FIGHT_SECONDS * 2
        );
        // Sorted ids are compared, not counts, so a failure names the figure that never struck.
        Assert.Equal(
            team.Select(figure => figure.Model.EntityId).Order(),
            struck.Select(figure => figure.Model.EntityId).Order()
        );
    }

    /// <summary>Plays on, the boss's fellows falling at once, until the camera gives the boss back to the battle.</summary>
    private void MeetBoss(BattleType mode, int level)
    {
        if (mode == BattleType.Campaign)
            Game.StartChapter(level, KeepBossWave);
        else
            Game.StartMode(mode, level);
        // Slaying stops as soon as the boss has the focus. The rest of the entrance is played with
        // FightUntil, so that the boss is not felled by the same means as its fellows.
        Game.SlayUntil(() => BaseGameplayFlowUtils.IsFocusBossAppear, 120);
        Game.FightUntil(() => !BaseGameplayFlowUtils.IsFocusBossAppear, 30);
    }

    /// <summary>The chapter's last wave alone, whose boss hurts nobody, so that a new player's hero lives to see it.</summary>
    private static void KeepBossWave(MapConfigItem chapter) => KeepBossWave(chapter, healthScale: 1);

    /// <summary>
    /// Changes the given chapter in place. A healthScale of 1 leaves the health factor neutral;
    /// 1000 makes a boss that outlasts a long fight.
    /// </summary>
    private static void KeepBossWave(MapConfigItem chapter, float healthScale)
    {
        var last = chapter.StagesInfoData[^1];
        // The range keeps an array of one wave, so index 0 in the loop below is the chapter's last
        // wave.
        last.WavesInfoData = last.WavesInfoData[^1..];
        // The scaler is replaced as a whole. An attack factor of one millionth turns an attack of
        // 1,000 into 0.001, which leaves the hero practically unhurt.
        foreach (var opponent in last.WavesInfoData[0].WaveSpawnedOpponentsData)
            opponent.CharacterStatScaler = new() { HpScaler = healthScale, AttackScaler = 1e-6f };
        chapter.StagesInfoData = [last];
    }
}
