namespace Wildmarch.Battle.Maps;

/// <summary>One level of the tower or of a resource dungeon. Its first wave stands before the scene appears.</summary>
public sealed class TowerChallengeMapManager(TowerMode mode) : StagedMapManager
{
    // The mode's screen has no row of cards at the bottom, so the road is framed lower, leaving less bare grass below.
    private const float SHORT_FOOTER_LIFT = 4;

    public TowerMode Mode => mode;

    /// <summary>The level being played.</summary>
    public LevelMapConfigItem Level { get; private set; } = null!;

    protected override bool HasMapPerks => !mode.IsDungeon;

    public override void HandleDataLoaded(CancellationToken token)
    {
        Level = mode.Level(DataManager.Transitioned.BattleData!.LevelIndex);
        StageDatas = Level.StagesInfoData;
        LoadArena(mode.IsDungeon ? Arenas.DUNGEON : Arenas.TOWER);
        CameraManager.Instance.SetHorizontalBoundaries(-Arenas.CAMERA_LIMIT, Arenas.CAMERA_LIMIT);
        CameraManager.Instance.LowerFollowedBy(SHORT_FOOTER_LIFT);
        Background.LoadBackground(mode.Background);
        Add(mode.IsDungeon ? Landmarks.DungeonMouth(mode.Dungeon) : Landmarks.Tower());
        Preload(StageDatas);
        SpawnSelectedHero();
        SpawnCurrentWave();
        OpenAsync(token).Forget();
    }

    protected override void OnAppearing() => Messenger.Publish(new IntroMessage(IsShow: true));

    protected override IReadOnlyList<Node> GetPetPoints(HeroEntity hero) =>
        mode.IsDungeon ? hero.PetPoint.Points : hero.PetPoint.PointTowers;

    protected override void BuffPeakDungeon(CharacterModel model, EntityType entityType)
    {
        foreach (
            var buff in Level
                .BuffStat.Where(peak => peak.BuffEntityType == entityType)
                .Select(peak => peak.BuffStatItem)
        )
            model.BuffStat(buff.StatType, buff.StatValue, buff.StatModifyType);
    }
}
