using Wildmarch.Screens.Battle;
using Wildmarch.Tests.Battle.Flow;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Battle;

/// <summary>The campaign's real scene, with one wave in which nobody can hurt anybody.</summary>
public abstract class OnScreenBattle : IDisposable
{
    protected OnScreenBattle() => Game.Boot().SkipBattleLessons();

    protected HeadlessGame Game { get; } = new();

    protected static LocalDataManager Local => DataManager.Local;
    protected static BattleMapScreen Screen => Stage.Find<BattleMapScreen>()!;
    protected static HeroEntity Hero => HeadlessGame.Entities.MainHeroEntity!;

    /// <summary>The lessons' guide and the light that closes in on what she asks for.</summary>
    protected static HardTutorialPanel Guide => HardTutorialPanel.Instance;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<T> Heard<T>()
        where T : struct, IMessage
    {
        List<T> heard = [];
        Messenger.Subscribe<T>(heard.Add);
        return heard;
    }

    /// <summary>A second battle after a first lost, with the lessons back on: the guide asks for the speed button.</summary>
    protected void EnterToTheSpeedLesson()
    {
        Game.Restart(crash: true);
        Game.Boot();
        Local.AddNumberLose(1);
        Local.CompleteHardTutorial(HardTutorialStep.Wellcome);
        Enter();
        Game.WaitFor("tutorial_dialog");
    }

    protected void Enter(params WaveSpawnedOpponentData[] opponents) =>
        Game.StartChapter(
            0,
            chapter =>
                chapter.StagesInfoData = [
                    new() { StageTypes = "Battle,1", WavesInfoData = [StagedBattle.Wave(0, opponents)] },
                ]
        );

    protected void Start(params WaveSpawnedOpponentData[] opponents)
    {
        Enter(opponents);
        GameLoop.RunUntil(() => !HeadlessGame.Entities.HasNoEnemies);
    }

    /// <summary>Taps, and waits out the button's delay and whatever it opens.</summary>
    protected void Tap(string name)
    {
        Game.Tap(name);
        GameLoop.RunFor(0.6f);
    }

    protected void WatchVideo(string button)
    {
        Tap(button);
        GameLoop.RunFor(6);
    }
}
