/*
 * Plays the tower and the dungeons, with the dive and the seal battle in some tests, and checks
 * their pay, progress, scenery, framing and interface. Where a test takes a dungeon,
 * DungeonType.None means the tower, and TowerMode.Of gives the battle type to start. Many tests
 * use the condition of FightUntil as a probe: it notes a count or an extreme in a local, then
 * tells whether to stop, and the assertions follow after the fight. Tests that need to hear a
 * message during loading subscribe before Start.
 */
using Wildmarch.Screens.Battle;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Fixtures;
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Tests.Battle.Modes;

public sealed class TowerFamilyTests : ModeTest
{
    public static TheoryData<DungeonType> Dungeons =>
        [DungeonType.EnergyDungeon, DungeonType.PetDungeon, DungeonType.ChestDungeon, DungeonType.DustDungeon];

    [Theory]
    [InlineData(DungeonType.None)]
    [MemberData(nameof(Dungeons))]
    public void First_level_is_won_by_a_player_who_has_just_unlocked_it(DungeonType dungeon)
    {
        // The tower's entry is a challenge and the others' are dungeons; both give the number of
        // chapters that unlocks them, and the player gets exactly that many.
        ModeInfoConfigItem entry =
            dungeon == DungeonType.None
                ? Config.GetChallengeInfoConfigItem(ChallengeType.TowerChallenge)
                : Config.GetDungeonInfoConfigItem(dungeon);
        Game.WithChapters(entry.ChapterCompletedRequired);
        Start(TowerMode.Of(dungeon).BattleType);
        Game.FightUntil(() => Endings.Any(), 120);
        Assert.Equal([BattleCompleted], Endings);
    }

    [Fact]
    public void Each_dungeon_and_the_dive_have_ground_of_their_own_below_the_road()
    {
        DungeonType[] dungeons =
        [
            DungeonType.EnergyDungeon,
            DungeonType.PetDungeon,
            DungeonType.ChestDungeon,
            DungeonType.DustDungeon,
        ];
        // For each place, takes the first sprite whose own position lies below zero; a place
        // without one makes First throw. Four dungeons, the tower and the dive make six, and a
        // shared sprite would lower the count.
        var grounds = dungeons
            .Select(dungeon =>
                Visuals(Landmarks.DungeonMouth(dungeon)).Where(visual => visual.Position.Y < 0).First().Sprite!.Name
            )
            .Append(Visuals(Landmarks.Tower()).Where(visual => visual.Position.Y < 0).First().Sprite!.Name)
            .Append(Visuals(Landmarks.DiveMouth()).Where(visual => visual.Position.Y < 0).First().Sprite!.Name);
        Assert.Equal(6, grounds.Distinct().Count());
    }

    [Theory]
    [InlineData(DungeonType.None, "tower")]
    [InlineData(DungeonType.EnergyDungeon, "dungeon_mouth")]
    public void The_landmark_stands_whole_in_view_through_every_march_of_a_level(DungeonType dungeon, string landmark)
    {
        StartLatePlayersLevel(dungeon);
        // Single demands that the landmark stands exactly once on the map.
        var standing = Visuals(Stage.Find<TowerChallengeMapManager>()!)
            .Single(visual => visual.Sprite?.Name == Sprites.Get($"landmarks/{landmark}").Name);
        var cut = 0;
        Game.FightUntil(
            () =>
            {
                var (view, x, width) = (Camera.Main.View, standing.WorldPosition.X, standing.Size.X);
                // A boss's entrance draws the camera in for a moment, which may take in less than the landmark.
                var framesTheRoad = view.Height >= 2 * CameraManager.NORMAL_CAMERA_SIZE - 0.01f;
                // Counts the steps in which an edge of the landmark is out of view: at x 10 and 6
                // wide it spans 7 to 13, so a view that begins at 8 counts one. Steps with a view
                // lower than the usual height are left out, with 0.01 allowed for rounding.
                cut += framesTheRoad && (x - width / 2 < view.X || x + width / 2 > view.MaxX) ? 1 : 0;
                return Endings.Any();
            },
            120
        );
        // The win is checked too, because a battle lost early would leave later marches unseen.
        Assert.Equal((BattleCompleted, 0), (Endings.First(), cut));
    }

    // A brazier's flame is as high as the hero's health bar, so one that the hero passes burns behind the bar.
    [Theory]
    [InlineData(DungeonType.None)]
    [InlineData(DungeonType.EnergyDungeon)]
    public void No_brazier_burns_behind_the_hero_through_the_marches_of_a_level(DungeonType dungeon)
    {
        StartLatePlayersLevel(dungeon);
        // The braziers are collected once, but their positions are read at each step below.
        var braziers = Visuals(Stage.Find<TowerChallengeMapManager>()!)
            .Where(visual => visual.Sprite?.Name == Sprites.Get("landmarks/brazier").Name)
            .ToList();
        var nearest = float.MaxValue;
        Game.FightUntil(
            () =>
            {
                // Only steps with the battle running count. Distance is taken along the road
                // alone, to either side of the hero.
                if (BaseGameplayFlowUtils.IsBattleRunning)
                    nearest = Math.Min(
                        nearest,
                        braziers.Min(brazier => Math.Abs(brazier.WorldPosition.X - Hero.Position.X))
                    );
                return Endings.Any();
            },
            120
        );
        Assert.NotEmpty(braziers);
        Assert.True(nearest > CLEAR_OF_THE_HERO, $"A brazier came within {nearest} of the hero.");
    }

    /// <summary>
    /// The least distance in world units between the hero's position and a brazier's.
    /// </summary>
    private const float CLEAR_OF_THE_HERO = 3;

    // A late player's level of the tower (None) or of a dungeon: the last the player has reached.
    private void StartLatePlayersLevel(DungeonType dungeon)
    {
        // Must come first, since the milestones read below are those that this fills in.
        LateGamePlayer.Fill();
        var reached =
            dungeon == DungeonType.None
                ? Local.GetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge)
                : Local.GetLastReachDungeonMilestoneIndex(dungeon);
        Start(TowerMode.Of(dungeon).BattleType, reached);
    }

    // Standing by the road, a brazier's flame burned behind the foes' bars and a boss's head as they came on.
    [Theory]
    [InlineData(DungeonType.None)]
    [InlineData(DungeonType.PetDungeon)]
    public void The_brazier_burns_above_every_bar_through_a_level(DungeonType dungeon)
    {
        StartLatePlayersLevel(dungeon);
        var brazier = Visuals(Stage.Find<TowerChallengeMapManager>()!)
            .Single(visual => visual.Sprite?.Name == Sprites.Get("landmarks/brazier").Name);
        // The height starts at the lowest float so that the first bar replaces it, and the count
        // shows whether a bar was seen at all.
        var (highestBar, bars) = (float.MinValue, 0);
        Game.FightUntil(
            () =>
            {
                foreach (var hud in Stage.Scene.FindAll<CharacterHUD>().Where(hud => hud.ActiveInTree))
                    (highestBar, bars) = (Math.Max(highestBar, hud.WorldPosition.Y), bars + 1);
                return Endings.Any();
            },
            120
        );
        // The position marks the pivot, not the lower edge. At Y 6, with a pivot of 0.25 and a
        // height of 4, the foot is at 6 - 1 = 5.
        var foot = brazier.WorldPosition.Y - brazier.Pivot.Y * brazier.Size.Y;
        // With no bar seen, the highest would still be the lowest float and the next check would
        // pass for nothing.
        Assert.True(bars > 0);
        Assert.True(foot > highestBar + BAR_CLEARANCE, $"The brazier stands at {foot}, a bar reached {highestBar}.");
    }

    /// <summary>
    /// World units to be left free between the highest bar's position and the brazier's foot.
    /// </summary>
    private const float BAR_CLEARANCE = 1;

    // The loading screen lifts on a field where the hero and the first wave already stand: the top bar has its waves'
    // dots and the hero's skills stand beside the footer from then on, where both came a second later.
    [Theory]
    [InlineData(DungeonType.None)]
    [InlineData(DungeonType.PetDungeon)]
    public void The_hud_stands_whole_as_the_scene_appears(DungeonType dungeon)
    {
        Game.WithChapters(30);
        (int Dots, int Skills)? shown = null;
        // Subscribed before Start, as the message comes while the battle is starting. The first
        // one alone is kept, so later changes to the interface cannot mend the reading.
        Messenger.Subscribe<IntroMessage>(_ =>
        {
            var screen = Stage.Find<TowerDungeonModeMapScreen>()!;
            shown ??= (
                screen.WaveBar.FindAll<Label>().Count(dot => dot.ActiveInTree && dot.Text.Length > 0),
                screen.Skills.Children.Count(skill => skill.Active)
            );
        });
        Start(TowerMode.Of(dungeon).BattleType);

        var map = Stage.Find<TowerChallengeMapManager>()!;
        // The bar shows one filled label more than the map has waves: three waves give four.
        Assert.Equal((map.NumberOfWaves + 1, true), (shown!.Value.Dots, shown.Value.Skills > 0));
    }

    // The area's own ground below the road is a plain field that the campaign's marches cross; where the hero fights
    // for a place, the field has something of the place, as the arena has its stands, through every march.
    [Theory]
    [InlineData(BattleType.TowerChallenge)]
    [InlineData(BattleType.EnergyDungeon)]
    [InlineData(BattleType.ChestDungeon)]
    [InlineData(BattleType.DungeonDive)]
    public void The_grass_below_the_road_has_ground_of_the_mode_s_own_through_every_march(BattleType type)
    {
        Game.WithChapters(30);
        Start(type);
        var grounds = Visuals(Stage.Find<MapManager>()!)
            .Where(visual => visual.Layer == SortLayer.Ground && visual.WorldPosition.Y < ROAD_NEAR_EDGE)
            .ToList();
        // Both ends begin at the camera's present centre and spread as it moves, which gives the
        // stretch of road covered.
        var (bare, from, to) = (0, Camera.Main.View.Center.X, Camera.Main.View.Center.X);
        Game.FightUntil(
            () =>
            {
                var middle = Camera.Main.View.Center.X;
                (from, to) = (Math.Min(from, middle), Math.Max(to, middle));
                // Counts the steps in which no ground lies under the middle of the view. A ground
                // at x 10 and 8 wide covers from 6 to 14.
                bare += grounds.Any(ground => Math.Abs(ground.WorldPosition.X - middle) < ground.Size.X / 2) ? 0 : 1;
                // Stops at the fifth loaded wave if no ending comes first, so a long run need not
                // be played out.
                return Endings.Any() || Events.Count(state => state == NextWaveLoaded) > MARCHES;
            },
            120
        );
        // Without a real march, the count of bare steps would be zero for lack of movement.
        Assert.True(to - from > 20, $"The camera went from {from} to {to} only.");
        Assert.Equal(0, bare);
    }

    private const int MARCHES = 4;

    /// <summary>
    /// Walks the tree below the node, each child before its own descendants. The node itself is
    /// left out, and a child that is no sprite becomes null in the cast and is dropped by OfType.
    /// </summary>
    private static IEnumerable<SpriteVisual> Visuals(Node node) =>
        node.Children.SelectMany(child => Visuals(child).Prepend(child as SpriteVisual).OfType<SpriteVisual>());

    [Theory]
    [MemberData(nameof(Dungeons))]
    public void Dungeon_costs_its_ticket_pays_and_moves_on_only_when_it_is_won(DungeonType dungeon)
    {
        var mode = TowerMode.Of(dungeon);
        var ticket = Config.GetRequiredResourceDataBuyTicketDungeon(dungeon).ResourceType;
        var level = mode.Level(0);
        // A chest dungeon names its kinds by rarity and gives one count for them together; others
        // list a number for each reward. Held sums over the kinds, so the test does not depend on
        // which rarities come.
        var (kinds, pay) = level is ChestDungeonMapConfigItem chests
            ? (chests.ChestRateByRarities.Select(chest => chest.ResourceType), chests.ChestCount)
            : (level.Rewards.Select(reward => reward.ResourceType), level.Rewards.Sum(reward => reward.ResourceNumber));
        // Two tickets, so that the loss can be seen to leave both and the win to take one.
        Local.SetResource(ticket, 0, 2);
        var held = Held();

        Start(mode.BattleType);
        Hero.GetDeath();
        AwaitResult();
        Assert.Equal((2, held, 0), Standing());

        Start(mode.BattleType);
        Win();
        Assert.Equal((1, held + pay, 1), Standing());
        // Start does not clear Actions, so this covers both attempts: the loss must not have
        // announced the clear action.
        Assert.Single(Actions, mode.ClearAction);
        Assert.DoesNotContain(GameActionType.ParticipateChallenge, Actions);

        long Held() => kinds.Sum(kind => Local.GetResource(kind));
        (long, long, int) Standing() =>
            (Local.GetResource(ticket), Held(), Local.GetLastReachDungeonMilestoneIndex(dungeon));
    }

    [Fact]
    public void Last_level_of_a_dungeon_completes_it_and_a_lower_one_changes_nothing()
    {
        const DungeonType DUNGEON = DungeonType.PetDungeon;
        var (mode, last) = (TowerMode.Of(DUNGEON), Config.GetDungeonLastLevelIndex(DUNGEON));
        // Wins are saved directly, without battles. With a last index of 29, wins on 0 to 28 bring
        // the milestone to 29 with the dungeon not yet completed; only the win on 29 completes it,
        // and the index stays.
        for (var level = 0; level < last; level++)
            mode.SaveWin(level);
        // A repeated win on the lowest level must not pull the milestone back.
        mode.SaveWin(0);
        Assert.Equal((last, false), Progress());
        mode.SaveWin(last);
        Assert.Equal((last, true), Progress());

        static (int, bool) Progress() =>
            (Local.GetLastReachDungeonMilestoneIndex(DUNGEON), Local.GetCompletedLastDungeon(DUNGEON));
    }

    [Fact]
    public void Tower_has_its_first_wave_standing_at_the_start_and_rises_once_for_a_floor()
    {
        var standing = 0;
        // Counts the enemies at the moment the area is loaded, before the first turn. The second
        // attempt overwrites the first one's count.
        Messenger.Subscribe<GameStateChangedMessage>(message =>
        {
            if (message.GameStateEventType == MapAreaLoaded)
                standing = Enemies.Count;
        });
        // Both attempts play level 0, the default of Start, so the second win must leave the
        // reached floor at 1.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Start(BattleType.TowerChallenge);
            Win();
            Assert.Equal(1, Local.LastReachTowerChallengeLevelIndex);
        }

        Assert.Equal(
            TowerMode.Tower.Level(0).StagesInfoData[0].WavesInfoData[0].WaveSpawnedOpponentsData.Length,
            standing
        );
        // Start cleared the events of the first attempt, so this is the second battle alone: three
        // waves, the last of which leads to the end of the stage. NextStageLoaded is let through
        // the filter so that a stray one would fail the comparison.
        Assert.Equal(
            [
                WaveCompleted,
                NextWaveLoaded,
                WaveCompleted,
                NextWaveLoaded,
                WaveCompleted,
                StageCompleted,
                BattleCompleted,
            ],
            Events.Where(state =>
                state is WaveCompleted or NextWaveLoaded or NextStageLoaded or StageCompleted or BattleCompleted
            )
        );
    }

    [Fact]
    public void Skipped_battle_runs_fast_to_a_result_that_leads_to_the_next_floor()
    {
        Game.WithChapters(10);
        Start(BattleType.TowerChallenge);
        Game.Tap("battle_skip");
        GameLoop.RunFor(0.5f);
        Assert.Equal(5, Time.Scale);
        Assert.True(Game.Shows(Tr("battle_skipping", 5)));

        AwaitResult();
        // The next battle is started by the button and not by Start, so the old StartTurnFlow must
        // be removed here or the wait would end at once.
        Events.Clear();
        Game.Tap("next_floor");
        Game.FightUntil(() => Events.Contains(StartTurnFlow), 60);
        Assert.Equal((1, 1), (Stage.Find<TowerChallengeMapManager>()!.Level.LevelIndex, Time.Scale));
    }

    [Fact]
    public void The_tower_frames_its_road_low_above_its_short_footer()
    {
        Game.WithChapters(10);
        Start(BattleType.TowerChallenge);
        GameLoop.RunFor(1);

        // The point below the hero on the road's near edge, brought to the canvas, where Y grows
        // downwards. On a canvas 1,000 high it must lie past 680.
        var nearEdge = Camera.Main.WorldToCanvas(
            new Vector2(HeadlessGame.Entities.MainHeroEntity!.Position.X, ROAD_NEAR_EDGE)
        );
        Assert.True(nearEdge.Y > LOWEST_SHARE * Canvas.Height, $"The road ends at {nearEdge.Y} of {Canvas.Height}.");
    }

    /// <summary>
    /// World height of the road's lower edge, also used above to pick out the ground that lies
    /// beneath it.
    /// </summary>
    private const float ROAD_NEAR_EDGE = -5.5f;
    private const float LOWEST_SHARE = 0.68f;

    [Fact]
    public void Skip_button_serves_once_a_battle()
    {
        Game.WithChapters(10);
        Start(BattleType.TowerChallenge);
        Game.Tap("battle_skip");
        GameLoop.RunFor(0.5f);
        // Ends the skip by hand, so that the second tap below is a new try in the same battle.
        Messenger.Publish(new GameStateChangedMessage(StopSkipBattle));
        GameLoop.RunFor(0.5f);

        Game.Tap("battle_skip");
        GameLoop.RunFor(0.5f);
        Assert.NotEqual(5, Time.Scale);
    }

    [Theory]
    [InlineData(BattleType.TowerChallenge)]
    [InlineData(BattleType.EnergyDungeon)]
    [InlineData(BattleType.DungeonDive)]
    [InlineData(BattleType.SealBattle)]
    public void The_hud_shows_the_heros_numbers_from_the_first_frame_that_he_stands_in(BattleType type)
    {
        Game.WithChapters(20);
        // Start is not used here, so the events are cleared by hand; Look takes a recorded
        // MapAreaLoaded as the sign to stop checking.
        Events.Clear();
        List<string> wrong = [];
        var frames = 0;
        // FrameEnded is static, so the handler is taken off in the finally block even when the
        // fight fails; it would otherwise go on running in later tests.
        GameLoop.FrameEnded += Look;
        try
        {
            Game.StartMode(type).FightUntil(() => Events.Contains(MapAreaLoaded), 60);
        }
        finally
        {
            GameLoop.FrameEnded -= Look;
        }

        // If no frame had been looked at, the list of wrong ones would be empty for that reason
        // alone.
        Assert.True(frames > 0);
        Assert.Empty(wrong);

        // Until the battle's own stats come in at its start, the panel shows the hero as he was spawned.
        void Look()
        {
            // Passes over frames without an active screen or a hero, and those after
            // MapAreaLoaded.
            if (
                Stage.Find<TowerDungeonModeMapScreen>() is not { ActiveInTree: true } screen
                || HeadlessGame.Entities?.MainHeroModel is not { } hero
                || Events.Contains(MapAreaLoaded)
            )
                return;
            frames++;
            // Health is rounded up before it is shortened, so 120.3 counts as 121. The other two
            // numbers go to the nearest whole, and halves to the even one: 12.5 becomes 12.
            var full = Amounts.Short(Math.Ceiling(hero.MaxHp));
            var expected = (
                1f,
                $"{full}/{full}",
                Math.Round(hero.GetTotalStatValue(StatType.AttackDamage)),
                Math.Round(hero.GetTotalStatValue(StatType.FixedDamageReduction))
            );
            // The order in which the elements are found matters: the first is compared with the
            // attack, the second with the damage reduction.
            var numbers = screen.HeroStats.FindAll<TextValueChangeElement>();
            var health = screen.HeroStats.Health;
            var shown = (health.Health.Value, health.Text.Text, numbers[0].CurNumber, numbers[1].CurNumber);
            // Mismatches are gathered and not asserted here, so the failure lists each wrong frame
            // and not just the first.
            if (shown != expected)
                wrong.Add($"frame {frames}: {shown}, not {expected}");
        }
    }
}
