namespace Wildmarch.Workbench;

// Going straight into a battle of another mode than the campaign.
public sealed partial class HeadlessGame
{
    public static IEnumerable<CharacterEntity> Opponents =>
        Entities
            .EnemyEntities.Concat<CharacterEntity>(
                Entities.HeroEntities.Where(hero => hero.Model.TeamType == EntityTeam.TeamB)
            )
            .Where(foe => !foe.IsDead);

    /// <summary>Takes the booted player into a mode, free of charge. The arena's opponent is by default a bot.</summary>
    public HeadlessGame StartMode(BattleType type, int levelIndex = 0, PlayerPower? opponent = null)
    {
        StartBattleServices();
        if (type == BattleType.PvP)
            opponent ??= new PvpArenaRankingData().WithFakeData(PvpRankType.Bronze).BotPlayerPower;
        DataManager.Transitioned.BattleData = new(
            type,
            levelIndex,
            null,
            [PlayerService.Instance.RefreshPlayerPower()],
            opponent is null ? null : [opponent]
        )
        {
            CurrentEloTeamA = (int)Constant.PVP_DEFAULT_ELO,
            CurrentEloTeamB = (int)Constant.PVP_DEFAULT_ELO,
        };
        return LoadScene(
            type switch
            {
                BattleType.DungeonDive => SceneName.DUNGEON_DIVE_SCENE,
                BattleType.SealBattle => SceneName.SEAL_BATTLE_SCENE,
                BattleType.PvP => SceneName.PVP_SCENE,
                _ => TowerMode.All.First(mode => mode.BattleType == type).Scene,
            }
        );
    }

    /// <summary>Fights on as <see cref="FightUntil"/> does, but every opponent falls as soon as it stands.</summary>
    public void SlayUntil(Func<bool> condition, float seconds = BATTLE_SECONDS) =>
        FightUntil(
            () =>
            {
                if (condition())
                    return true;
                if (BaseGameplayFlowUtils.IsBattleRunning && !BaseGameplayFlowUtils.IsFocusBossAppear && Time.Scale > 0)
                    SlayOpponents();
                return false;
            },
            seconds
        );

    public static void SlayOpponents()
    {
        foreach (var foe in Opponents.ToArray())
            foe.GetDeath();
    }

    /// <summary>Reads the dive's perks, or takes the first cards that the dive or the seal battle offers.</summary>
    public void AnswerModeWindow() => AnswerModeWindow(CanvasInspector.Visible().ToList());

    private void AnswerModeWindow(List<Widget> visible)
    {
        if (CanTap("dungeon_dive_perks_close", visible))
            Tap("dungeon_dive_perks_close");
        else if (CanTap("pick_1/card", visible) && CanTap("dungeon_dive_pick", visible))
        {
            Tap("pick_1/card");
            Tap("dungeon_dive_pick");
        }
        else if (CanTap("seal_select_card_accept", visible))
        {
            foreach (var (rarity, count) in Constant.SEAL_BATTLE_MAX_CARD_SELECTED)
                for (var place = 1; place <= count; place++)
                    Tap($"{rarity.ToSnakeCase()}_{place}");
            Tap("seal_select_card_accept");
        }
    }
}
