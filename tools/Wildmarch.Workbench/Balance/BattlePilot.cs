namespace Wildmarch.Workbench.Balance;

/// <summary>
/// Plays a campaign battle by the pointer as an ordinary player does: takes the rarest card of an offer without any
/// plan for a build, aims the strike at a crowd or a boss, and watches no advert.
/// </summary>
public sealed class BattlePilot(HeadlessGame game)
{
    public const float LongestBattleSeconds = 600;

    private const float GLANCE_SECONDS = 0.5f;
    private const float CHOOSING_SECONDS = 2;
    private const float STALL_SECONDS = 60;
    private const int CROWD = 4;
    private const float LOW_HEALTH = 0.5f;

    private static readonly string[] Answers = ["revive_decline", "free", "close"];

    /// <summary>The windows that end a battle of another mode: a floor or level, a run, or a match.</summary>
    private static readonly string[] ModeResults =
    [
        ModalId.REWARD_CAMPAIGN,
        ModalId.REWARD_DUNGEON_DIVE,
        ModalId.PVP_CAMPAIGN,
    ];

    /// <summary>The ways from a mode's result to the menu; a season's end answers by "confirm".</summary>
    private static readonly string[] WaysHome = ["continue", "battle_leave", "confirm"];

    /// <summary>A dive goes on floor after floor, so a run of a mode may take longer than a battle.</summary>
    private const float LONGEST_RUN_SECONDS = 1200;

    private const float REVEAL_SECONDS = 4;

    /// <summary>How long a run that was to be left goes on before he tries again.</summary>
    private const float RETRY_SECONDS = 30;

    private static BattleMapManager Map => Stage.Scene.Container.Resolve<BattleMapManager>();

    private static HeroEntity? Hero => HeadlessGame.Entities.MainHeroEntity;

    /// <summary>Fights the battle that is on the stage until its result shows.</summary>
    public BattleReport Fight()
    {
        var (map, resources) = (Map, Stage.Scene.Container.Resolve<BattleGameResourceManager>());
        var report = new BattleReport(map.ChapterIndex, CommonUtils.GetPowerGlobal());
        var (winsBefore, lastLevelUp, lastTick) = (DataManager.Local.ChapterHighest, 0f, Time.RealNow);
        CountCasts(Hero!, report);
        while (!ScreenNavigator.Instance.IsShowingModal(ModalId.REWARD_CAMPAIGN))
        {
            if (map.BattleTime > LongestBattleSeconds || Time.RealNow - lastTick > STALL_SECONDS)
                throw new TimeoutException($"The battle does not end. {Describe(report)}");
            if (map.IsLastStage && map.IsLastWave)
                report.BossSeconds += map.BattleTime - report.Seconds;
            else
                report.LowestHealthBeforeBoss = report.LowestHealth;
            if (map.BattleTime > report.Seconds)
                (report.Seconds, lastTick) = (map.BattleTime, Time.RealNow);
            report.LongestWait = Math.Max(report.LongestWait, report.Seconds - lastLevelUp);
            if (resources.BattleLevel - 1 > report.LevelUps)
                (report.LevelUps, lastLevelUp) = (resources.BattleLevel - 1, report.Seconds);

            React();
            for (var end = Time.RealNow + GLANCE_SECONDS; Time.RealNow < end; GameLoop.Step())
                report.LowestHealth = Math.Min(report.LowestHealth, HealthShare());
        }
        report.IsWon = DataManager.Local.ChapterHighest > winsBefore;
        report.Waves =
            map.StageDatas.Take(map.CurrentStageIndex).Sum(stage => stage.WavesInfoData.Length)
            + map.CurrentWaveIndex
            + 1;
        return report;
    }

    /// <summary>
    /// Fights a battle of a mode other than the campaign, as a campaign battle is fought, until its result shows. A run
    /// that goes on too long, or past the time the player meant to give it, is left by way of the pause panel, as a
    /// person would leave it.
    /// </summary>
    /// <param name="leaveAt">The real time after which the player leaves the run.</param>
    /// <returns>The seconds that it took by the clock of the game.</returns>
    public float FightMode(double leaveAt = double.MaxValue)
    {
        var start = Time.RealNow;
        var due = Math.Min(start + LONGEST_RUN_SECONDS, leaveAt);
        while (!IsModeOver)
        {
            if (Time.RealNow > due)
            {
                if (Leave())
                    break;
                // Not now: the run goes on, and he tries again a little later.
                due = Time.RealNow + RETRY_SECONDS;
            }
            if (Time.RealNow - start > 2 * LONGEST_RUN_SECONDS)
                throw new TimeoutException(
                    $"The run could not be left. Within reach: {string.Join(", ", CanvasInspector.ReachableControls().Select(control => control.Name).Distinct())}"
                );
            ReactInMode();
            GameLoop.RunFor(GLANCE_SECONDS);
        }
        return (float)(Time.RealNow - start);
    }

    /// <summary>
    /// Leaves a run by the pause panel, once no pick or offer of the mode stands in front of its button. A run that
    /// does not end on it is taken up again.
    /// </summary>
    /// <returns>False when the run goes on.</returns>
    private bool Leave()
    {
        if (!game.CanTap("pause") && !game.CanTap("battle_leave"))
            return false;
        foreach (var button in (string[])["pause", "battle_leave", "Confirm"])
            if (MenuPilot.WaitUntil(() => game.CanTap(button), 2))
                game.Tap(button);
        if (MenuPilot.WaitUntil(() => IsModeOver, 10))
            return true;
        game.TapFirst("continue");
        return false;
    }

    /// <summary>Goes up the tower from a won floor's result, while it offers the next floor, and fights it.</summary>
    /// <returns>False when the result offered no next floor.</returns>
    public bool ClimbOn()
    {
        if (!MenuPilot.WaitUntil(() => game.CanTap("next_floor") || WaysHome.Any(game.CanTap), REVEAL_SECONDS))
            return false;
        if (!game.CanTap("next_floor"))
            return false;
        game.Tap("next_floor");
        MenuPilot.WaitUntil(() => !IsModeOver, REVEAL_SECONDS);
        FightMode();
        return true;
    }

    /// <summary>Leaves a mode's result, once its way out shows, for the menu.</summary>
    public void LeaveResult()
    {
        for (var step = 0; step < 5 && Stage.Scene.Address != SceneName.MAIN_MENU_SCENE; step++)
        {
            MenuPilot.WaitUntil(() => WaysHome.Any(game.CanTap), REVEAL_SECONDS);
            game.TapFirst(WaysHome);
            MenuPilot.WaitUntil(
                () => Stage.Scene.Address == SceneName.MAIN_MENU_SCENE || WaysHome.Any(game.CanTap),
                REVEAL_SECONDS
            );
        }
    }

    private static bool IsModeOver =>
        Stage.Scene.Address == SceneName.MAIN_MENU_SCENE || ModeResults.Any(ScreenNavigator.Instance.IsShowingModal);

    private static void CountCasts(HeroEntity hero, BattleReport report)
    {
        var signature = DataManager.Config.Hero(hero.Model.EntityId).StarBonus[0].Skill.SkillType;
        var rage = hero.SkillStrategies.FirstOrDefault(skill => skill.SkillGroup == SkillGroup.Rage)?.SkillType;
        hero.TriggerSkillEvent += type =>
        {
            report.Rages += type == rage ? 1 : 0;
            report.SignatureMoves += type == signature ? 1 : 0;
        };
    }

    private static float HealthShare() => Hero is { IsDead: false, Model: var hero } ? hero.CurrentHpPercent : 0;

    private static string Describe(BattleReport report)
    {
        var fighters = HeadlessGame
            .Entities.HeroEntities.Concat<CharacterEntity>(HeadlessGame.Entities.EnemyEntities)
            .Select(one => $"{one.Model.EntityId} at {one.Position:0.0} with {one.Model.CurrentHp:0}");
        return $"At {BattleReport.Clock(report.Seconds)} there stand: {string.Join(", ", fighters)}";
    }

    private void React()
    {
        if (game.FollowGuide())
            return;
        if (ScreenNavigator.Instance.IsOpenAWindowAbove)
            game.TapFirst(Answers);
        else if (GameManager.Instance.IsGameFolowStoped)
            ChooseCard();
        else
            AimStrike();
    }

    // The dive's perks and picks and the seal's cards are the mode's own windows.
    private void ReactInMode()
    {
        if (game.FollowGuide())
            return;
        if (!ScreenNavigator.Instance.IsOpenAWindowAbove)
            React();
        else if (!game.TapFirst(Answers))
            game.AnswerModeWindow();
    }

    private void ChooseCard()
    {
        if (!game.CanTap("card_1/card"))
            return;
        GameLoop.RunFor(CHOOSING_SECONDS);
        var health = HealthShare();
        var best = CanvasInspector
            .Visible()
            .OfType<BattleCardSelectElement>()
            .MaxBy(card => (health < LOW_HEALTH && Heals(card.CardModel), card.CardModel.Rarity));
        if (best is not null)
            game.TapFirst($"{best.Name}/card");
    }

    private static bool Heals(CardBuffModel card) =>
        card.BuffTargets.Any(buff => buff.BuffStatItem.StatType == StatType.Heal);

    private void AimStrike()
    {
        if (Hero is null || !game.CanTap("skill_slot"))
            return;
        var strike = Hero?.SkillStrategies.FirstOrDefault(skill => skill.SkillType == SkillType.ManualTest);
        if (strike?.OwnerSkillModel.IsReady(false) != true)
            return;
        var foes = HeadlessGame.Entities.EnemyEntities.Where(foe => !foe.IsDead && IsInView(foe)).ToList();
        var target = foes.MaxBy(foe => foe.Model.CurrentHp);
        if (target is not null && (foes.Count >= CROWD || target is BossEntity) && game.CanTap("skill_slot"))
            game.Drag(game.AimAt("skill_slot"), Camera.Main.WorldToCanvas(target.Position));
    }

    private static bool IsInView(Entity entity) => Camera.Main.View.Contains(entity.Position);
}
