namespace Wildmarch.Workbench.Play;

/// <summary>Steps that prepare the modes of the challenge hub, and check the player's progress in them.</summary>
public static class ChallengeSteps
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Starts the late player in the menu of a build with the arena, among stored players of one name and rating.</summary>
    [Step("arena", BeforeLaunch = true)]
    public static void Arena(HeadlessGame game, string rivalName, long rating)
    {
        game.BootLateGame().WithArena();
        for (var i = 0; i < Constant.PVP_NUMBER_FIND_OPPONENTS; i++)
            game.SeatRival($"rival_{i}", rivalName, rating);
        game.OpenMenu();
    }

    /// <summary>Starts the late player in the menu of a build with the arena, alone in its season: every opponent is a bot.</summary>
    [Step("arena-bots", BeforeLaunch = true)]
    public static void ArenaBots(HeadlessGame game) => game.BootLateGame().WithArena().OpenMenu();

    /// <summary>
    /// Fails unless the arena battle's other side is one of the season's bots, with the name and power of its entry,
    /// and the player's own hero at half its level, rounded up.
    /// </summary>
    [Step("expect-rival-bot")]
    public static void ExpectRivalBot(HeadlessGame game)
    {
        var rival = DataManager.Transitioned.BattleData!.TeamB![0];
        var entry =
            EventManager.Instance.PvpArenaRankingServer.ListBotCacheCurrent.Find(bot => bot.PlayerId == rival.PlayerId)
            ?? throw new InvalidOperationException($"The rival {rival.PlayerId} is none of the season's bots.");
        if ((rival.DisplayName, rival.Power) != (entry.Name, entry.CombatPower))
            throw new InvalidOperationException(
                $"The rival fights as {rival.DisplayName} at {rival.Power}, and is listed as {entry.Name} at {entry.CombatPower}."
            );
        var own = Local.GetHeroSelectedData()!;
        if (rival.GetHeroSelected() is not { } hero || (hero.Id, hero.Level) != (own.Id, (own.Level + 1) / 2))
            throw new InvalidOperationException($"The rival's hero is not {own.Id} at half of level {own.Level}.");
    }

    /// <summary>Fights the first opponent on offer who has this name.</summary>
    [Step("challenge")]
    public static void Challenge(HeadlessGame game, string name)
    {
        game.AimAt("opponent_1/mode_fight");
        var card = Enumerable
            .Range(1, Constant.PVP_NUMBER_POP_OPPONENTS)
            .Select(place => game.WaitFor($"opponent_{place}"))
            .First(card => card.FindAll<Label>().Any(label => label.Text == name));
        game.Tap($"{card.Name}/mode_fight");
    }

    /// <summary>The stored level index of a mode; for the arena, the rating.</summary>
    [Step("expect-reached")]
    public static void ExpectReached(HeadlessGame game, BattleType mode, long least, long most = -1)
    {
        if (Reached(mode) is var reached && (reached < least || reached > Math.Max(least, most)))
            throw new InvalidOperationException($"The player has reached {reached} in {mode}.");
    }

    [Step("slay-until-reached")]
    public static void SlayUntilReached(HeadlessGame game, BattleType mode, long level) =>
        game.SlayUntil(() => Reached(mode) >= level);

    /// <summary>Ends the process during a dive, and takes the dive up again from the menu's offer.</summary>
    [Step("crash-and-resume-dive")]
    public static void CrashAndResumeDive(HeadlessGame game)
    {
        game.Restart(crash: true);
        game.Boot().OpenMenu().Tap("first_option");
        game.WaitForScene(SceneName.DUNGEON_DIVE_SCENE);
        ModeBattleSteps.WaitBattle(game);
    }

    /// <summary>Crashes and resumes, and fails unless the dive's cards and perks are back.</summary>
    [Step("expect-dive-survives-crash")]
    public static void ExpectDiveSurvivesCrash(HeadlessGame game)
    {
        if (BattleCardBuffManager.Instance.CardActives is [])
            throw new InvalidOperationException("The dive has no cards to lose.");
        var before = DescribeDive();
        CrashAndResumeDive(game);
        if (DescribeDive() is var after && after != before)
            throw new InvalidOperationException($"The dive had {before}, and has {after}.");
    }

    private static string DescribeDive()
    {
        var cards = BattleCardBuffManager.Instance.CardActives.Select(card => $"{card.IdCard}x{card.Level}");
        var perks = ((DungeonDiveMapManager)Stage.Scene.Container.Resolve<MapManager>()).DungeonPerkConfigs;
        return $"cards {string.Join(' ', cards.Order())} and perks {string.Join(' ', perks.Select(perk => perk.Id))}";
    }

    private static long Reached(BattleType mode) =>
        mode switch
        {
            BattleType.TowerChallenge => Local.LastReachTowerChallengeLevelIndex,
            BattleType.DungeonDive => Local.LastReachDungeonDiveLevelIndex,
            BattleType.SealBattle => Local.LastReachSealBattleLevelIndex,
            BattleType.PvP => EventManager.Instance.PvpArenaRankingServer.CurrentPoint,
            _ => Local.GetLastReachDungeonMilestoneIndex(TowerMode.All.First(row => row.BattleType == mode).Dungeon),
        };
}
