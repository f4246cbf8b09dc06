namespace Wildmarch.Battle.Maps;

/// <summary>A character that a query found, and how far it is from the query's point.</summary>
public readonly record struct SortIdentiy(CharacterEntity Interactable, float Distance);

// Whom to hit or help. Candidates come as enemies, heroes, clones, and ties fall in that order. A maximum distance
// of 0 or less is no limit. The invisible are found only with ignoreAutoFind.
public partial class EntitiesManager
{
    // Reused by every query. Nothing that a query calls can start another.
    private readonly List<CharacterEntity> _candidates = [];
    private readonly List<(float Distance, int Place)> _ranking = [];

    // A bit for each team that an enemy of this scene has been on.
    private int _teamsOfEnemies;

    public List<EnemyEntity> GetEnemyEntities() => EnemyEntities.FindAll(IsOnTheField);

    public List<CharacterEntity> GetOpponents(EntityTeam myTeam, bool ignoreAutoFind = false) =>
        [.. Candidates(myTeam, false, ignoreAutoFind)];

    public List<CharacterEntity> GetTeammates(EntityTeam myTeam, bool ignoreAutoFind = false) =>
        [.. Candidates(myTeam, true, ignoreAutoFind)];

    public List<SortIdentiy> GetClosestTargets(
        CharacterModel ownerModel,
        Vector2 postStart,
        List<EntityModel>? ignoreModels = null,
        float maxDistance = -1,
        bool ignoreAutoFind = false
    ) => ByDistance(Candidates(ownerModel.TeamType, false, ignoreAutoFind), postStart, ignoreModels, maxDistance);

    /// <summary>
    /// The asker is among its own teammates unless it ignores itself. Those that fail <paramref name="keep"/> are left
    /// out before the rest are put in order, which is the order they would have among all.
    /// </summary>
    public List<SortIdentiy> GetClosestTeammates(
        CharacterModel ownerModel,
        Vector2 postStart,
        List<EntityModel>? ignoreModels = null,
        float maxDistance = -1,
        bool ignoreAutoFind = false,
        Predicate<CharacterEntity>? keep = null
    ) => ByDistance(Candidates(ownerModel.TeamType, true, ignoreAutoFind), postStart, ignoreModels, maxDistance, keep);

    public CharacterEntity? GetClosestTarget(
        CharacterModel ownerModel,
        Vector2 postStart,
        List<EntityModel>? ignoreModels = null,
        float maxDistance = -1,
        bool ignoreAutoFind = false
    ) =>
        Nearest(
            Candidates(ownerModel.TeamType, false, ignoreAutoFind),
            postStart,
            ignoreModels,
            maxDistance,
            rangedOnly: false
        );

    /// <summary>The nearest opponent, or, when asked and there is one, the nearest that attacks at range.</summary>
    public CharacterEntity? GetNearestOpponent(CharacterModel ownerModel, bool preferRanged)
    {
        var opponents = Candidates(ownerModel.TeamType, false, ignoreAutoFind: false);
        return (preferRanged ? Nearest(opponents, ownerModel.Position, null, -1, rangedOnly: true) : null)
            ?? Nearest(opponents, ownerModel.Position, null, -1, rangedOnly: false);
    }

    public CharacterEntity? GetRandomClosestTarget(
        CharacterModel ownerModel,
        Vector2 postStart,
        List<EntityModel>? ignoreModels = null,
        float maxDistance = -1,
        bool ignoreAutoFind = false
    ) => PickAny(GetClosestTargets(ownerModel, postStart, ignoreModels, maxDistance, ignoreAutoFind));

    public CharacterEntity? GetRandomClosestTeammate(
        CharacterModel ownerModel,
        Vector2 postStart,
        List<EntityModel>? ignoreModels = null,
        float maxDistance = -1
    ) => PickAny(GetClosestTeammates(ownerModel, postStart, ignoreModels, maxDistance, ignoreAutoFind: true));

    public CharacterEntity? GetSideClosestTarget(
        bool isRight,
        CharacterModel ownerModel,
        Vector2 postStart,
        List<EntityModel>? ignoreModels = null,
        float maxDistance = -1,
        bool ignoreAutoFind = false
    ) =>
        GetSideClosestTargets(isRight, ownerModel, postStart, ignoreModels, maxDistance, ignoreAutoFind)
            .FirstOrDefault();

    /// <summary>Nearest first; empty when there is nobody. One level with the point counts as on its right.</summary>
    public List<CharacterEntity> GetSideClosestTargets(
        bool isRight,
        CharacterModel ownerModel,
        Vector2 postStart,
        List<EntityModel>? ignoreModels = null,
        float maxDistance = -1,
        bool ignoreAutoFind = false
    ) =>
        [
            .. GetClosestTargets(ownerModel, postStart, ignoreModels, maxDistance, ignoreAutoFind)
                .Select(found => found.Interactable)
                .Where(target => (target.Position.X >= postStart.X) == isRight),
        ];

    /// <summary>
    /// Whether a character of this team could hit any enemy of the scene: not when every enemy it has had is of that
    /// team, whose fellows none can hit.
    /// </summary>
    public bool CanHitEnemies(EntityTeam team) => _teamsOfEnemies != 1 << (int)team;

    internal void NoteEnemyOn(EntityTeam team)
    {
        var teams = _teamsOfEnemies | 1 << (int)team;
        if (teams == _teamsOfEnemies)
            return;
        _teamsOfEnemies = teams;
        // A shot in flight that passed over the crowd's bodies may now meet somebody there it can hit.
        foreach (var child in Children)
            (child as Projectile)?.ChooseWhatItMeets();
    }

    private static bool IsOnTheField(EnemyEntity enemy) => enemy.IsAlive() && enemy.Scale.X > 0 && !enemy.IsDead;

    private static CharacterEntity? PickAny(List<SortIdentiy> found) =>
        found.Count > 0 ? Rng.Pick(found).Interactable : null;

    private static bool Passes(SortIdentiy found, List<EntityModel>? ignoreModels, float maxDistance) =>
        (maxDistance <= 0 || found.Distance <= maxDistance) && ignoreModels?.Contains(found.Interactable.Model) != true;

    // Each keeps its place among all the candidates as its tie-break, so that leaving some out changes nobody's order.
    private List<SortIdentiy> ByDistance(
        List<CharacterEntity> candidates,
        Vector2 point,
        List<EntityModel>? ignoreModels,
        float maxDistance,
        Predicate<CharacterEntity>? keep = null
    )
    {
        _ranking.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            var found = new SortIdentiy(candidates[i], MathF.Sqrt(candidates[i].RangeSquaredFrom(point)));
            if (Passes(found, ignoreModels, maxDistance) && keep?.Invoke(candidates[i]) != false)
                _ranking.Add((found.Distance, i));
        }
        _ranking.Sort();
        var sorted = new List<SortIdentiy>(_ranking.Count);
        foreach (var (distance, place) in _ranking)
            sorted.Add(new(candidates[place], distance));
        return sorted;
    }

    private static CharacterEntity? Nearest(
        List<CharacterEntity> candidates,
        Vector2 point,
        List<EntityModel>? ignoreModels,
        float maxDistance,
        bool rangedOnly
    )
    {
        SortIdentiy? nearest = null;
        foreach (var candidate in candidates)
        {
            var found = new SortIdentiy(candidate, MathF.Sqrt(candidate.RangeSquaredFrom(point)));
            var qualifies = Passes(found, ignoreModels, maxDistance) && (!rangedOnly || candidate.Model.IsRangedAttack);
            if (qualifies && (nearest is null || found.Distance < nearest.Value.Distance))
                nearest = found;
        }
        return nearest?.Interactable;
    }

    private List<CharacterEntity> Candidates(EntityTeam team, bool onThatTeam, bool ignoreAutoFind)
    {
        _candidates.Clear();
        // Every enemy looks for an opponent in every frame, and should not have to pass all its fellows to find one.
        if (onThatTeam || CanHitEnemies(team))
        {
            foreach (var enemy in EnemyEntities)
            {
                if (IsOnTheField(enemy))
                    Consider(enemy);
            }
        }
        foreach (var hero in HeroEntities)
            Consider(hero);
        foreach (var clone in HeroCloneEntities)
            Consider(clone);
        return _candidates;

        void Consider(CharacterEntity character)
        {
            if (
                !character.IsDead
                && (character.Model.TeamType == team) == onThatTeam
                && (ignoreAutoFind || character.CanAutoFind)
            )
                _candidates.Add(character);
        }
    }
}
