/*
 * Sets up a duel between the first player of each team and keeps its clock. HandleDataLoaded loads
 * the arena first, since the stand positions and the centre are read from it, then spawns both
 * sides and opens the battle. The clock advances in OnUpdate only while the battle runs undecided.
 */
namespace Wildmarch.Battle.Maps;

/// <summary>The arena: the player's hero and a stored one face to face, each with its pets and glow, in one view.</summary>
public sealed class PvPMapManager : MapManager
{
    public const int TOTAL_TURN = 15;
    private const int BACKGROUND_INDEX = 0;

    private float _battleTime;

    public int CurrentTurn { get; set; }
    public bool IsOutOfTurn => CurrentTurn >= TOTAL_TURN;
    public override float BattleTime => _battleTime;

    public override void HandleDataLoaded(CancellationToken token)
    {
        var battle = DataManager.Transitioned.BattleData!;
        LoadArena(Arenas.PVP);
        Background.LoadBackground(BACKGROUND_INDEX);
        Add(Landmarks.Ring());
        Preload([]);
        SpawnSide(battle.TeamA![0], EntityTeam.TeamA, LoadedBattleArena.HeroArenaStandPositions[0]);
        SpawnSide(battle.TeamB![0], EntityTeam.TeamB, LoadedBattleArena.HeroArenaStandPositions[1]);
        // The camera follows a still node at the centre rather than a hero, so the view does not
        // move with either side.
        CameraManager.Instance.SetCameraFollowTarget(
            Add(new Node("middle") { Position = LoadedBattleArena.CenterPosition })
        );
        OpenAsync(token).Forget();
    }

    protected override IReadOnlyList<Node> GetPetPoints(HeroEntity hero) => hero.PetPoint.PointPvPs;

    protected override Node GetGlowPoint(HeroEntity hero) => hero.GlowPoint.PointPvPs[0];

    protected override void OnUpdate()
    {
        if (BaseGameplayFlowUtils.IsBattleRunning && !BaseGameplayFlowUtils.IsDecided)
            _battleTime += Time.DeltaTime;
    }

    private void SpawnSide(PlayerPower power, EntityTeam team, Vector2 position)
    {
        // A team with no selected hero leaves its side empty, without an error.
        if (power.GetHeroSelected() is not { } record)
            return;
        var hero = SpawnHero(power, record.Id, position, team);
        foreach (var character in hero.Companions.Prepend(hero))
            character.UpdateFaceRight(team == EntityTeam.TeamA);
    }
}
