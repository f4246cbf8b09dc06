namespace Wildmarch.Screens.Battle;

/// <summary>The screen of the tower and the dungeons, and the base of the dive's and the seal battle's.</summary>
public class TowerDungeonModeMapScreen : BaseMapScreen, IFloorScreen
{
    public virtual void SetTextFloor(int floor) => Caption.Text = FloorText(floor + 1).ToUpperInvariant();

    /// <summary>Most of these battles have no cards, and then the list leaves its room to the battlefield.</summary>
    public override void LoadCardBuff()
    {
        Cards.Active = BattleCardBuffManager.Instance.CardActives.Count > 0;
        base.LoadCardBuff();
    }

    protected virtual string FloorText(int number) => Tr("floor_level", number);

    protected override Widget BuildActions() => new SkipBattleButton();

    protected override void Initialize(ScreenData data)
    {
        base.Initialize(data);
        Cards.Active = false;
        WaveBar.EndsWithGoal = true;
        Caption.Text = FloorText(DataManager.Transitioned.BattleData!.LevelIndex + 1).ToUpperInvariant();
        Subscribe<IntroMessage>(message =>
        {
            if (message.IsShow)
                ShowFightWave();
        });
    }
}

public sealed class DungeonDiveMapScreen : TowerDungeonModeMapScreen, IDiveScreen
{
    public CloudHideUI Clouds { get; } = new();

    protected override Widget BuildOverlay() => Clouds;

    /// <summary>Only the caption of the battle's start is in capitals; the floors after it keep the text's own case.</summary>
    public override void SetTextFloor(int floor) => Caption.Text = FloorText(floor + 1);

    /// <summary>Its bar counts the floor's stages.</summary>
    protected override void Initialize(ScreenData data)
    {
        base.Initialize(data);
        WaveBar.EndsWithGoal = false;
    }
}

/// <summary>There is one wave, so the boss's bar stands in the place of the waves from the start.</summary>
public sealed class SealBattleMapScreen : TowerDungeonModeMapScreen
{
    public override void OnStart(Action onSettled)
    {
        base.OnStart(onSettled);
        WaveBar.Active = false;
        TrackBoss();
    }

    protected override string FloorText(int number) => $"{Tr("level")} {number}";

    protected override void Initialize(ScreenData data)
    {
        base.Initialize(data);
        Subscribe<DealDameWorldBossMessage>(_ => TrackBoss());
    }

    private void TrackBoss()
    {
        foreach (var boss in EntitiesManager.EnemyEntities)
            BossBars.Track(boss);
    }
}
