namespace Wildmarch.Workbench.Bench;

/// <summary>
/// A campaign battle that never ends: a late-game hero with its companions and every card of its deck, in a crowd of
/// the chapter's own enemies. Nearly nobody dies, and who does is replaced, so that the crowd keeps its size.
/// </summary>
public sealed class CrowdedBattle
{
    private const int Chapter = 23;
    private const float EndlessHealth = 1e12f;

    private static readonly Rect Field = Rect.FromCorners(new(-11, -5), new(11, 3));

    private readonly int _enemies;

    public CrowdedBattle(HeadlessGame game, int enemies)
    {
        game.BootLateGame().SkipBattleLessons().StartChapter(Chapter);
        game.FightUntil(() => HeadlessGame.Entities.EnemyEntities.Count > 0 && Time.Scale > 0);
        _enemies = enemies;
        TakeEveryCard();
        Gather(enemies);
    }

    /// <summary>Call it between frames. It throws when the fight has stopped, which would flatter every figure.</summary>
    public void KeepGoing()
    {
        if (Time.Scale == 0 || BaseGameplayFlowUtils.IsDecided)
            throw new InvalidOperationException("The crowded battle has come to a stop.");
        if (HeadlessGame.Entities.EnemyEntities.Count < _enemies)
            Gather(_enemies);
    }

    private static void TakeEveryCard()
    {
        var cards = BattleCardBuffManager.Instance;
        for (var taken = -1; taken < cards.CardActives.Count; )
        {
            taken = cards.CardActives.Count;
            cards.HandleCardSelected([.. cards.CardPool.Where(card => card.IsRefActive)]);
        }
    }

    private static void Gather(int enemies)
    {
        var (entities, map) = (HeadlessGame.Entities, Stage.Scene.Container.Resolve<BattleMapManager>());
        var kinds = map
            .MapConfigItem.StagesInfoData.SelectMany(stage => stage.WavesInfoData)
            .SelectMany(wave => wave.WaveSpawnedOpponentsData)
            .Where(opponent => opponent.EntityType == EntityType.Enemy)
            .DistinctBy(opponent => opponent.EntityId)
            .ToList();
        var hero = entities.MainHeroEntity!;
        for (var i = entities.EnemyEntities.Count; i < enemies; i++)
        {
            var place = Field.Min + Field.Size * new Vector2(Rng.Value, Rng.Value);
            map.SpawnByWaveOpponentData(kinds[i % kinds.Count], place + new Vector2(hero.Position.X, 0));
        }
        foreach (var character in entities.EnemyEntities.Append<CharacterEntity>(hero))
        {
            character.Model.SetMaxHp(EndlessHealth);
            character.Model.SetCurrentHp(EndlessHealth);
        }
    }
}
