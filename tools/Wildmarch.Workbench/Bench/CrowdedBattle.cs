namespace Wildmarch.Workbench.Bench;

/// <summary>
/// A campaign battle that never ends: a late-game hero with its companions, every skill of its deck and twenty cards
/// more, in a crowd of the chapter's own enemies. Few die, and those are replaced.
/// </summary>
public sealed class CrowdedBattle
{
    private const int CHAPTER = 23;
    private const int PICKS = 20;
    private const float ENDLESS_HEALTH = 1e12f;

    private static readonly Rect Field = Rect.FromCorners(new(-11, -5), new(11, 3));

    private readonly HeadlessGame _game;
    private readonly List<WaveSpawnedOpponentData> _kinds = [];
    private readonly int _enemies;

    public CrowdedBattle(HeadlessGame game, int enemies)
    {
        game.BootLateGame().AtNormalSpeed().SkipBattleLessons().StartChapter(CHAPTER, KeepFirstWave);
        game.FightUntil(() => HeadlessGame.Entities.EnemyEntities.Count > 0 && Time.Scale > 0);
        (_game, _enemies) = (game, enemies);
        TakeFullBuild();
        Gather();
    }

    /// <summary>Call it between frames. It plays through any pause, whose idle frames would flatter every figure.</summary>
    public void KeepGoing()
    {
        _game.FightUntil(() => Time.Scale > 0, seconds: 30);
        if (BaseGameplayFlowUtils.IsDecided)
            throw new InvalidOperationException("The crowded battle has ended.");
        if (HeadlessGame.Entities.EnemyEntities.Count < _enemies)
            Gather();
    }

    // Later waves would come on a timer, and the boss with them.
    private void KeepFirstWave(MapConfigItem chapter)
    {
        _kinds.AddRange(
            chapter
                .StagesInfoData.SelectMany(stage => stage.WavesInfoData)
                .SelectMany(wave => wave.WaveSpawnedOpponentsData)
                .Where(opponent => opponent.EntityType == EntityType.Enemy)
                .DistinctBy(opponent => opponent.EntityId)
        );
        var first = chapter.StagesInfoData.First(stage => stage.WavesInfoData.Length > 0);
        first.WavesInfoData = first.WavesInfoData[..1];
        chapter.StagesInfoData = [first];
    }

    private static void TakeFullBuild()
    {
        var cards = BattleCardBuffManager.Instance;
        cards.HandleCardSelected([.. cards.CardPool.Where(GrantsSkill)]);
        for (var pick = 0; pick < PICKS; pick++)
            cards.HandleCardSelected(cards.GetCardBuffSelection(numberCard: 1));
    }

    private static bool GrantsSkill(CardBuffModel card) =>
        card.BuffTargets.Any(buff => buff.SkillType != SkillType.None && buff.BuffStatItem.StatType == StatType.None);

    private void Gather()
    {
        var (entities, map) = (HeadlessGame.Entities, Stage.Scene.Container.Resolve<BattleMapManager>());
        var hero = entities.MainHeroEntity!;
        for (var i = entities.EnemyEntities.Count; i < _enemies; i++)
        {
            var place = Field.Min + Field.Size * new Vector2(Rng.Value, Rng.Value);
            map.SpawnByWaveOpponentData(_kinds[i % _kinds.Count], place + new Vector2(hero.Position.X, 0));
        }
        foreach (var character in entities.EnemyEntities.Append<CharacterEntity>(hero))
            character.Model.SetMaxHp(ENDLESS_HEALTH);
    }
}
