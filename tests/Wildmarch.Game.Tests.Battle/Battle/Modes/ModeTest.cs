/*
 * Boots a headless game for each test and gives the battle tests their common steps and records.
 * Boot subscribes to two kinds of messages that fill Events and Actions, and it is called again
 * after a restart. Start clears Events and plays to the first turn, so Endings tells of the latest
 * battle, while Actions keeps growing through the whole test.
 */
using Wildmarch.Workbench;
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Tests.Battle.Modes;

/// <summary>A booted new player, and a record of what the battles announce.</summary>
public abstract class ModeTest : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so Game and the two lists exist when Boot uses
    /// them.
    /// </summary>
    protected ModeTest() => Boot();

    protected HeadlessGame Game { get; } = new();
    protected List<GameStateEventType> Events { get; } = [];
    protected List<GameActionType> Actions { get; } = [];

    /// <summary>
    /// A lazy query: each use reads Events as it is then, so conditions can poll it.
    /// </summary>
    protected IEnumerable<GameStateEventType> Endings =>
        Events.Where(state => state is BattleCompleted or GameLose or GameQuit);

    protected static LocalDataManager Local => DataManager.Local;
    protected static ConfigDataManager Config => DataManager.Config;
    protected static HeroEntity Hero => HeadlessGame.Entities.MainHeroEntity!;
    protected static List<EnemyEntity> Enemies => HeadlessGame.Entities.EnemyEntities;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Announce(GameStateEventType state) => Messenger.Publish(new GameStateChangedMessage(state));

    protected static void GiveRevive(HeroEntity hero) =>
        hero.Model.AddBuff(
            new BuffStatItem { StatType = StatType.ReviveWithHpOnce, StatValue = 0.5f },
            StatSourceType.None,
            ""
        );

    protected void Boot()
    {
        Game.Boot().SkipBattleLessons();
        Events.Clear();
        Messenger.Subscribe<GameStateChangedMessage>(message => Events.Add(message.GameStateEventType));
        Messenger.Subscribe<GameActionNotifiedMessage>(message => Actions.Add(message.GameActionType));
    }

    /// <summary>Starts a battle and plays up to its first turn.</summary>
    protected void Start(BattleType type, int levelIndex = 0, PlayerPower? opponent = null)
    {
        // Must come before the battle starts; a StartTurnFlow left from an earlier battle would
        // end the wait at once.
        Events.Clear();
        Game.StartMode(type, levelIndex, opponent).FightUntil(() => Events.Contains(StartTurnFlow), 60);
    }

    /// <summary>
    /// Waits for the ending and for an open window, as the announcement alone does not mean that
    /// the result is on the screen.
    /// </summary>
    protected void AwaitResult() =>
        Game.FightUntil(() => Endings.Any() && ScreenNavigator.Instance.IsOpenAWindowAbove, 60);

    protected void Win()
    {
        Game.SlayUntil(() => GameManager.Instance.IsGameOver, 60);
        AwaitResult();
    }
}
