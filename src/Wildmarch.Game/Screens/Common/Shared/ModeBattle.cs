namespace Wildmarch.Screens.Common;

/// <summary>The last steps of every selector once <see cref="ModeTickets"/> has been paid: hand the battle over, and load its scene.</summary>
public static class ModeBattle
{
    /// <summary>Tells the quests of one attempt or clear.</summary>
    public static void Count(GameActionType action) => Messenger.Publish(new GameActionNotifiedMessage(action, "", 1));

    public static void Start(BattleType type, int levelIndex, string sceneName) =>
        Start(new BattleData(type, levelIndex, chapterData: null, [DataManager.Local.PlayerPowerInstance]), sceneName);

    public static void Start(BattleData battle, string sceneName)
    {
        DataManager.Transitioned.BattleData = battle;
        GameManager.Instance.ResetPause();
        SceneManager.LoadScene(sceneName);
    }
}
