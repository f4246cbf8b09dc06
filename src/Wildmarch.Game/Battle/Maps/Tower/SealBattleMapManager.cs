/*
 * Sets up the seal arena with the selected hero and the current wave, then runs a clock that
 * starts only at HandleOnStart. Each update takes the frame's time off it, and reaching zero
 * publishes a forced win, so the hero wins by lasting out.
 */
namespace Wildmarch.Battle.Maps;

/// <summary>The hero and the sealed boss, with a clock that counts down.</summary>
public sealed class SealBattleMapManager : StagedMapManager
{
    public const float BATTLE_SECONDS = 25;
    internal const int BACKGROUND_INDEX = 3;

    protected override bool HasMapPerks => false;

    private static BattleData Battle => DataManager.Transitioned.BattleData!;

    public override void HandleDataLoaded(CancellationToken token)
    {
        StageDatas = DataManager.Config.GetSealBattleMapConfigItem(Battle.LevelIndex).StagesInfoData;
        LoadArena(Arenas.SEAL);
        Background.LoadBackground(BACKGROUND_INDEX);
        Add(Landmarks.Seal());
        Preload(StageDatas);
        SpawnSelectedHero();
        SpawnCurrentWave();
        OpenAsync(token).Forget();
    }

    public override void HandleOnStart() => StageClock = BATTLE_SECONDS;

    protected override IReadOnlyList<Node> GetPetPoints(HeroEntity hero) => hero.PetPoint.PointTowers;

    protected override void OnUpdate()
    {
        if (StageClock <= 0 || Battle.PauseBattleTime || BaseGameplayFlowUtils.IsDecided)
            return;
        // Stopping at exactly 0 makes the test below true once: 0.01 left less a 0.016 frame gives
        // 0, and the guard above then ends later updates early.
        StageClock = Math.Max(0, StageClock - Time.DeltaTime);
        if (StageClock == 0)
            Messenger.Publish(new GameStateChangedMessage(GameStateEventType.ForceGameWin));
    }
}
