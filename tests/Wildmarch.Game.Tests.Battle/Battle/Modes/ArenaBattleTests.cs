/*
 * Plays arena matches from start to result and checks the winner, the rating and the result
 * window. Start, from ModeTest, opens a battle; a test then fights it out or announces an event,
 * and AwaitResult lets the outcome be settled before Arena and Battle are read. The rating carries
 * over between matches in one test, so their order matters there. Fighters are read from the
 * running battle's entity list.
 */
using Wildmarch.Screens.Battle;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Fixtures;
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Tests.Battle.Modes;

public sealed class ArenaBattleTests : ModeTest
{
    private static PvpArenaRankingServer Arena => EventManager.Instance.PvpArenaRankingServer;
    private static BattleData Battle => DataManager.Transitioned.BattleData!;
    /// <summary>
    /// Found by its place in the list, so it can be read only once a match has put both heroes in.
    /// </summary>
    private static HeroEntity Rival => HeadlessGame.Entities.HeroEntities[1];

    [Theory]
    [InlineData(2, 10, 1126, "+ 26")]
    [InlineData(10, 2, 1091, "- 9")]
    public void Match_against_another_players_stored_team_moves_the_published_rating(
        int theirChapters,
        int myChapters,
        long rating,
        string shown
    )
    {
        const string RIVAL_ID = "rival";
        // The first session plays the rival: it stores its team under RIVAL_ID. The restart
        // without the Save folder then lets a different player sign in and find that team by its
        // id.
        Game.WithChapters(theirChapters).WithHero("1002");
        PlayerService.Instance.FillPlayerId(RIVAL_ID, LoginService.GetDefaultAuthMethod());
        GameLoop.Run(PlayerService.Instance.SavePower(isForceToFirestore: true));
        Game.Restart();
        Directory.Delete(Path.Join(Game.DataFolder, "Save"), recursive: true);
        Boot();
        Game.SignIn().WithChapters(myChapters);
        // The arena must be initialised before the rating is changed or a match is started.
        GameLoop.Run(Arena.InitAsync());
        Arena.UpdateMyPlayerElo(100);

        Start(BattleType.PvP, opponent: GameLoop.Run(PlayerService.Instance.FindPlayerPower(RIVAL_ID))!);
        (Battle.CurrentEloTeamA, Battle.CurrentEloTeamB) = (1100, 1200);
        Assert.Equal("1002", Rival.Model.EntityId);
        AwaitResult();
        Game.WaitFor(shown);
        GameLoop.RunFor(1);

        // Reads the board back from its collection, to show that the new rating was published and
        // not only kept in Arena.
        var board = new RankCollection<PvpArenaRankingData>(CollectionName.EVENT_PVP_ARENA_PRODUCTION);
        Assert.Equal(
            (rating, rating),
            (Arena.CurrentPoint, GameLoop.Run(board.GetTopLeaderBoard(Arena.CurrentSeason, 1))![0].Point)
        );
    }

    /// <summary>
    /// While a decided match's end plays, its result's window is built off the stage to paint its art ahead, and then
    /// opened: where its first frame painted the banner's rays, laurels and ribbon and the tier's emblem.
    /// </summary>
    [Fact]
    public void A_match_decided_paints_its_result_ahead_before_the_result_opens()
    {
        const int STANDING_FRAMES = 40;
        Start(BattleType.PvP);
        var built = new List<bool>();
        // Notes, at each creation of the result window, whether it was being built ahead (true) or
        // really opened (false).
        void OnCreating(string address)
        {
            if (address == ModalId.PVP_CAMPAIGN)
                built.Add(PaintingAhead.IsBuilding);
        }
        Catalogue.Creating += OnCreating;
        try
        {
            // Drawn as the window's frames are, which gather a new view's art and then stand.
            var frames = 0;
            // Screenshot is called for the drawing it causes; the length test only lets it sit in
            // the condition.
            GameLoop.RunUntil(() => Renderer.Screenshot().Length > 0 && ++frames > STANDING_FRAMES, limitSeconds: 3);
            Game.SlayUntil(() => GameManager.Instance.IsGameOver);
            GameLoop.RunUntil(() => Renderer.Screenshot().Length > 0 && built.Contains(false), limitSeconds: 5);
        }
        finally
        {
            // The handler must come off even when a wait fails, or it would go on listening after
            // this test.
            Catalogue.Creating -= OnCreating;
            Sprite.ForgetAll();
        }

        // One build ahead and one opening, in that order, with no second build of either kind.
        Assert.Equal([true, false], built);
    }

    [Fact]
    public void Leaving_loses_a_match_unless_it_is_already_won()
    {
        Start(BattleType.PvP);
        Game.SlayUntil(() => GameManager.Instance.IsGameOver);
        // The match is already decided, so quitting now must neither turn the win into a loss nor
        // add a second ending.
        Announce(ForceGameQuit);
        AwaitResult();
        Assert.Equal((EntityTeam.TeamA, 1020), (Battle.PvpResult!.TeamWin, Arena.CurrentPoint));
        Assert.Equal([BattleCompleted], Endings);

        Start(BattleType.PvP);
        Announce(ForceGameQuit);
        AwaitResult();
        // The second match starts from the 1020 the first one left, and the loss takes 12.
        Assert.Equal((EntityTeam.TeamB, 1008), (Battle.PvpResult!.TeamWin, Arena.CurrentPoint));
    }

    [Fact]
    public void Revive_starts_the_next_turn_and_one_turn_too_many_loses()
    {
        Start(BattleType.PvP);
        var map = Stage.Find<PvPMapManager>()!;
        GiveRevive(Rival);
        Rival.GetDeath();
        Game.FightUntil(() => Events.Contains(EndTurnFlow), 10);
        Assert.Equal((2, false), (map.CurrentTurn, Rival.IsDead));

        // Jumps to the last turn, so that one more EndTurnFlow goes past the limit and gives the
        // match to the other team.
        map.CurrentTurn = PvPMapManager.TOTAL_TURN;
        Announce(EndTurnFlow);
        Assert.Equal(EntityTeam.TeamB, Battle.PvpResult!.TeamWin);
    }

    [Fact]
    public void Match_that_outlasts_the_season_does_not_count()
    {
        Start(BattleType.PvP);
        var season = EventManager.Instance.EventPvpArenaRemoteConfig;
        // Moves the clock to one minute past the season's end while the match is still running.
        Game.Advance(season.EndTime() - TimeManager.Time + TimeSpan.FromMinutes(1));
        Win();

        Game.WaitFor(Tr("warning_end_season"));
        Assert.Equal(Constant.PVP_DEFAULT_ELO, Arena.CurrentPoint);
        Game.Tap(Tr("confirm"));
        Game.WaitForScene(SceneName.MAIN_MENU_SCENE);
    }

    /// <summary>
    /// The rating does not fall below 1000, so a loss of 12 from 1005 shows 5, from 1000 shows 0
    /// and from 1200 shows all 12.
    /// </summary>
    [Theory]
    [InlineData(1005, 5)]
    [InlineData(1000, 0)]
    [InlineData(1200, 12)]
    public void Loss_is_shown_only_down_to_the_lowest_rating(long before, long shown) =>
        Assert.Equal(shown, new RewardPvpCampainModalData(isWin: false, before, -12, null).ShownChange);

    [Fact]
    public void Every_hero_can_fight_from_either_side()
    {
        LateGamePlayer.Fill();
        var heroes = Config
            .GetHeroFragmentItems()
            .Where(row => !row.IsComingSoon)
            .Select(row => row.FragmentId)
            .ToList();
        // Pairs each hero with the next and the last with the first: A with B, B with C, C with A.
        // So each fights once on either side without trying every pair.
        foreach (var (mine, theirs) in heroes.Zip(heroes.Skip(1).Append(heroes[0])))
        {
            Game.WithHero(theirs);
            // The trip through JSON makes a separate copy, which keeps the rival's hero when the
            // same player is switched to the other one below.
            var opponent = JsonService.Instance.Deserialize<PlayerPower>(
                JsonService.Instance.Serialize(PlayerService.Instance.RefreshPlayerPower())
            );
            Game.WithHero(mine);
            Start(BattleType.PvP, opponent: opponent);
            var fighters = HeadlessGame.Entities.HeroEntities.ConvertAll(hero => hero.Model);
            HashSet<HeroModel> wounded = [];
            Game.FightUntil(
                () =>
                {
                    // Wounds are collected at every check, because a hero healed by the end would
                    // otherwise look untouched. Both models must end up in the set.
                    wounded.UnionWith(fighters.Where(hero => hero.CurrentHp < hero.MaxHp));
                    return Endings.Any();
                },
                90
            );
            Assert.True(wounded.Count == 2, $"{mine} against {theirs} was one-sided.");
        }
    }
}
