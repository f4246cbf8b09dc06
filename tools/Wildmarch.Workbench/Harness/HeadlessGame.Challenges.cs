using Wildmarch.Screens.Challenges;

namespace Wildmarch.Workbench;

public sealed partial class HeadlessGame
{
    /// <summary>Marks the lessons of the tower and the dungeons as seen.</summary>
    public HeadlessGame SkipModeLessons()
    {
        foreach (var step in DungeonKind.All.Select(kind => kind.Lesson).Append(SoftTutorialStep.ChallengeTower))
            DataManager.Local.PlayerTutorial.CompleteSoftTutorial((int)step);
        return this;
    }

    /// <summary>Turns the arena's build setting on, signs the player in, and takes them into the running season.</summary>
    public HeadlessGame WithArena()
    {
        GameConfig.Instance = GameConfig.Instance with { ArenaEnabled = true };
        SignIn();
        GameLoop.Run(ArenaRollover.Instance.CheckAndResetEventPvpArena());
        return this;
    }

    /// <summary>Stores another player in this season's arena, with a team of their own.</summary>
    public PvpArenaRankingData SeatRival(string playerId, string name, long rating)
    {
        var rival = new PvpArenaRankingData { Name = name }.WithFakeData(PvpRankType.Bronze);
        var team = rival.BotPlayerPower!;
        (rival.PlayerId, team.PlayerId, rival.BotPlayerPower) = (playerId, playerId, null);
        (rival.Season, rival.Table, rival.TableRank) = (
            EventManager.Instance.EventPvpArenaRemoteConfig.CurrentSeason(),
            0,
            (int)PvpRankType.Bronze
        );
        rival.Point = rating;
        var ranking = new RankCollection<PvpArenaRankingData>(CollectionName.EVENT_PVP_ARENA_PRODUCTION);
        GameLoop.Run(ranking.UpdateDocument(playerId, rival.Season, rival));
        GameLoop.Run(new CloudCollection<PlayerPower>(CollectionName.PLAYERS_POWER).UpdateDocument(playerId, team));
        return rival;
    }

    /// <summary>Opens a window, and lets it and whatever it opens appear.</summary>
    public HeadlessGame OpenWindow(string modalId, ModalData? data = null)
    {
        ScreenNavigator.Open(modalId, data);
        GameLoop.RunFor(1);
        return this;
    }
}
