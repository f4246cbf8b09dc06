using System.Globalization;

namespace Wildmarch.Battle.Maps;

// Waves, summons and the perks that they carry.
public abstract partial class MapManager
{
    public const string PerkSourcePrefix = "buff_map_perk_";

    private static readonly Rect DeathSpawnScatter = Rect.FromCorners(new(-1.5f, 0), new(1.5f, 0.5f));

    /// <summary>Whether the opponents of this mode carry the perks that their records name.</summary>
    protected virtual bool HasMapPerks => true;

    /// <summary>Summons one opponent at its slot.</summary>
    public EnemyEntity? SpawnByWaveOpponentData(WaveSpawnedOpponentData opponent) =>
        Enter(
            CreateOpponent(
                opponent.EntityType,
                SpawnOf(opponent, LoadedBattleArena.GetOpponentPosition(opponent.SlotIndex))
            )
        );

    /// <summary>Summons one opponent at a place. It never counts as the battle's final enemy.</summary>
    public EnemyEntity? SpawnByWaveOpponentData(WaveSpawnedOpponentData opponent, Vector2 position) =>
        Enter(CreateOpponent(opponent.EntityType, SpawnOf(opponent, position) with { IsFinalEnemy = false }));

    /// <summary>Spawns what a dead enemy leaves behind, each kind in a heap near where it fell.</summary>
    public void SpawnDeadEnemyEntities(
        IEnumerable<EnemDeadSpawnConfigItem> spawns,
        int level,
        Vector2 fellAt,
        CharacterStatScaler scaler
    )
    {
        foreach (var entry in spawns)
        {
            var position = fellAt + DeathSpawnScatter.Min + DeathSpawnScatter.Size * new Vector2(Rng.Value, Rng.Value);
            var id = entry.EnemyId.ToString(CultureInfo.InvariantCulture);
            for (var i = 0; i < entry.Number; i++)
                Enter(EntitiesManager.CreateEnemy(new EnemySpawn(id, level, position) { Scaler = scaler }));
        }
    }

    /// <summary>The mode's own bonuses for a newcomer. Bosses count as enemies here.</summary>
    protected virtual void BuffPeakDungeon(CharacterModel model, EntityType entityType) { }

    /// <summary>What a wave's own opponents get besides; summoned ones do not.</summary>
    protected virtual void BuffWaveOpponent(EnemyEntity opponent) { }

    /// <summary>How a record becomes an opponent. A mode overrides this to scale its strength.</summary>
    protected virtual EnemySpawn SpawnOf(WaveSpawnedOpponentData opponent, Vector2 position) =>
        new(opponent.EntityId, opponent.EntityLevel, position)
        {
            Scaler = opponent.CharacterStatScaler,
            IsElite = opponent.IsElite,
            ZoneLevel = opponent.ZoneLevel,
            DropEquipmentRate = opponent.DropEquipmentRate,
            IndexSpawn = opponent.SlotIndex,
            IsFinalEnemy = opponent.IsFinalEnemy,
        };

    /// <summary>
    /// Spawns a wave. Its enemies fan out from their slots, away from the hero, so that none hides another;
    /// a boss keeps its slot and makes an entrance.
    /// </summary>
    protected List<EnemyEntity> SpawnWave(WaveInfoData wave)
    {
        KeepArenaAheadOfHero();
        List<EnemyEntity> spawned = [];
        var fannedOut = 0;
        foreach (var opponent in wave.WaveSpawnedOpponentsData)
        {
            var slot = LoadedBattleArena.GetOpponentPosition(opponent.SlotIndex);
            var entity = opponent.EntityType switch
            {
                EntityType.Enemy => SpawnWaveEnemy(opponent, FanOut(slot, fannedOut++)),
                EntityType.Boss => SpawnWaveBoss(opponent, slot),
                _ => null,
            };
            if (entity is null)
                continue;
            BuffWaveOpponent(entity);
            spawned.Add(entity);
        }
        return spawned;
    }

    /// <summary>Moves a marching arena up to the hero, who then has the whole of it before him.</summary>
    public void KeepArenaAheadOfHero()
    {
        if (LoadedBattleArena is not { Marches: true } arena || EntitiesManager.MainHeroEntity is not { } hero)
            return;
        arena.CatchUpWith(hero.Position);
        HeroesControlManager.Instance.SetMaxPosMove(
            arena.LocalToWorld(arena.MaxPointMoveLeft),
            arena.LocalToWorld(arena.MaxPointMoveRight)
        );
    }

    private Vector2 FanOut(Vector2 slot, int place)
    {
        // One unit apart, away from the hero, each at a height of its own about its slot.
        const float DEPTH = 1.5f;
        var away = slot.X < (EntitiesManager.MainHeroModel?.Position.X ?? 0) ? -1 : 1;
        return new(slot.X + away * place, Rng.Range(slot.Y - DEPTH, slot.Y + DEPTH));
    }

    private EnemyEntity? SpawnWaveEnemy(WaveSpawnedOpponentData opponent, Vector2 position)
    {
        var (spawn, conversion) = (SpawnOf(opponent, position), opponent.ConvertEntityData);
        if (!conversion.HasConvert)
        {
            var enemy = Enter(EntitiesManager.CreateEnemy(spawn));
            BuffMapPeak(enemy, opponent.BuffPerk);
            return enemy;
        }
        return conversion.ConvertEntityType == EntityType.Boss
            ? Enter(EntitiesManager.CreateEnemyToBoss(spawn with { ScaleVisualFactor = conversion.ScaleVisualFactor }))
            : null;
    }

    private EnemyEntity SpawnWaveBoss(WaveSpawnedOpponentData opponent, Vector2 position)
    {
        var boss = Enter(EntitiesManager.CreateBoss(SpawnOf(opponent, position)));
        if (!BaseGameplayFlowUtils.IsFocusBossAppear)
            Messenger.Publish(new FocusBossAppearMessage(boss));
        return boss;
    }

    private EnemyEntity? CreateOpponent(EntityType type, EnemySpawn spawn) =>
        type switch
        {
            EntityType.Enemy => EntitiesManager.CreateEnemy(spawn),
            EntityType.Boss => EntitiesManager.CreateBoss(spawn),
            _ => null,
        };

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(opponent))]
    private EnemyEntity? Enter(EnemyEntity? opponent)
    {
        if (opponent is null)
            return null;
        BuffPeakDungeon(opponent.Model, EntityType.Enemy);
        opponent.AddPath();
        // Some kinds wait to be switched on by hand, and a wave that never showed could never be beaten.
        if (!opponent.Active)
            opponent.SetActive(true);
        return opponent;
    }

    private void BuffMapPeak(EnemyEntity enemy, string perkIds)
    {
        if (!HasMapPerks || perkIds.Length == 0)
            return;
        foreach (var id in perkIds.Split(','))
            if (Array.Find(DataManager.Config.GetMapPerkConfig().Items, perk => perk.Id == id) is { } perk)
                enemy.GetAffected(
                    enemy,
                    [
                        new BuffMapPerkStatusEffectModel(
                            perk.Buffs,
                            maxStack: 1,
                            chance: 1,
                            StatSourceType.Perk,
                            PerkSourcePrefix + id
                        ),
                    ]
                );
    }
}
