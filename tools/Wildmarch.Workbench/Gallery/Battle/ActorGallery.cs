/*
 * Builds battle actors directly instead of playing a chapter up to them. For the wave, the fall,
 * the bosses and the side figures, Field boots the game, sets up the managers and scenery and
 * returns a posed hero; the other methods then add figures around that hero and reach the entities
 * manager through him. The prop and effect sheets skip Field and hand keys, addresses or factories
 * to WorldSheets.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>Actors as a battle builds them: a party and its foes with their bars, a fall, and the props.</summary>
public sealed class ActorGallery : IGallery
{
    /// <summary>
    /// Keys that Catalogue.Create can build alone. The tomb needs a timer first, so Entries adds it
    /// with a factory of its own.
    /// </summary>
    private static readonly string[] Props = [ObjectEntity.TREE, ObjectEntity.CRYSTAL, "drone", "fortress"];

    private static readonly string[] Effects =
    [
        "enemy_explode_effect_soul",
        "object_explode_effect",
        BossEntity.COMMON_VFX_BOSS_DIE,
        EnemyEntity.VFX_POISON_SPREAD,
        EntitiesManager.PORTAL_APPEAR_EFFECT,
        EntitiesManager.PORTAL_DISAPPEAR_EFFECT,
        EntitiesManager.IMMORTAL_APPEAR_EFFECT,
        CharacterSideEntity.VFX_APPEAR,
    ];

    public IEnumerable<GalleryEntry> Entries =>
        [
            new("actors-wave", game => Wave(Field(game))),
            new("actors-falling", game => Wave(Field(game)).ForEach(Slay)) { SettleSeconds = 0.25f },
            new("actors-bosses", game => Bosses(Field(game))),
            new("actors-side-figures", game => SideFigures(Field(game))) { SettleSeconds = 0.4f },
            .. WorldSheets.Of(
                "actors-props",
                [.. Props.Select(key => (key, (Func<Node>)(() => Prop(key)))), ("hero_tomb", Tomb)],
                columns: 2
            ),
            .. WorldSheets.Of("actors-effects", Effects, columns: 3, settleSeconds: 0.2f),
        ];

    /// <summary>
    /// The order matters: the hero is created through the entities manager and from the booted
    /// player's power, so the boot and both managers come before him.
    /// </summary>
    private static HeroEntity Field(HeadlessGame game)
    {
        game.Boot();
        Stage.Scene.Add(new GameplayDataManager(GameplayDataMode.Battle));
        Stage.Scene.Add(new Scenery(1));
        var entities = Stage.Scene.Container.Bind(Stage.Scene.Add(new EntitiesManager()));
        var hero = entities.CreateHero(DataManager.Local.PlayerPowerInstance, "1001", EntityTeam.TeamA, new(-4.5f, -1));
        hero.Model.BuffRage(60);
        hero.HUD?.ShowRageBar(true);
        return Pose(hero, health: 0.7f);
    }

    /// <summary>
    /// Health is a share of the maximum, so 0.4f leaves 40 percent. The same character comes back,
    /// which lets a create call be wrapped in place.
    /// </summary>
    private static T Pose<T>(T character, float health)
        where T : CharacterEntity
    {
        character.SetActive(true);
        character.Model.IsBlockControl = true;
        character.Model.SetCurrentHp(character.Model.MaxHp * health);
        return character;
    }

    private static List<EnemyEntity> Wave(HeroEntity hero)
    {
        var entities = hero.EntitiesManager;
        // Index pairs each id with its position, so "5017" takes pet point 0 and "5022" point 3;
        // the hero needs at least four pet points.
        foreach (var (slot, id) in new[] { "5017", "5001", "5010", "5022" }.Index())
            entities.CreatePet(id, 1, hero, hero.PetPoint.Points[slot]).Model.IsBlockControl = true;
        entities.CreateGlow("7001", 1, hero, hero.GlowPoint.Points[0]);
        hero.Model.BuffShieldByMaxHp(0.2f);
        hero.GetHubStatusEffectItem(StatSourceType.Pet, "5017")?.SetNumber(3);
        hero.GetHubStatusEffectItem(StatSourceType.Artifact, "2");
        hero.GetHubStatusEffectItem(StatSourceType.None, "");
        return
        [
            Pose(entities.CreateEnemy(new("2001", 1, new(2, -4))), 0.4f),
            Pose(entities.CreateEnemy(new("2003", 1, new(3.5f, 1.5f))), 0.8f),
            Pose(entities.CreateEnemy(new("2004", 1, new(8, -2)) { IsElite = true }), 0.6f),
        ];
    }

    /// <summary>
    /// The blow equals full health, so it covers whatever share Pose has left, from 40 to 80
    /// percent in this wave.
    /// </summary>
    private static void Slay(EnemyEntity enemy) =>
        enemy.Model.DebuffHpUnknowDamageSource(enemy.Model.MaxHp, DamageSource.FromAttack);

    private static void Bosses(HeroEntity hero)
    {
        // A summoner's skill asks for the map that its minions would join.
        Stage.Scene.Container.Bind<MapManager>(new Wildmarch.Screens.MainMenu.MenuMapManager());
        var entities = hero.EntitiesManager;
        Pose(entities.CreateBoss(new("3005", 1, new(6, -1))), 0.85f);
        Pose(entities.CreateEnemyToBoss(new("2002", 1, new(6, -17)) { ScaleVisualFactor = 2 }), 0.5f);
        // The copy made by "with" changes the look alone: this boss keeps the model data of "3005"
        // but is drawn as "1004".
        var data = GameplayDataManager.Instance.GetBossModelData("3005", 1, 0, 0, new()) with
        {
            CharacterVisualId = "1004",
        };
        Pose(entities.CreateBossWithModelData(new("3005", 1, new(-6, -17)), data), 0.5f);
    }

    /// <summary>
    /// The artifact and brands are initialised before their animations are played, and under the
    /// same ids, since each play call finds its figure by id and type.
    /// </summary>
    private static void SideFigures(HeroEntity hero)
    {
        int[] brands = [8501, 8502, 8503];
        var cast = new CharacterPlayedSkillAction(
            SkillType.HolySword,
            SkillActionPhase.Cast,
            null,
            null,
            MessageType: CharacterPlayedSkillMessageType.SubAnim
        );
        hero.InitArtifact(2);
        hero.InitBrand(brands);
        hero.PlaySideEntitySkillAnimation(2, CharacterSideEntityType.Artifact, cast);
        foreach (var brand in brands)
            hero.PlaySideEntitySkillAnimation(brand, CharacterSideEntityType.Brand, cast);
        // The point lies 11.5 units to the right of the hero at x -4.5, on his own height, and the
        // direction points back towards him.
        hero.PlayHeroSideEntityMultiAttack(
            new(7, -1),
            -Vector2.UnitX,
            new(CharacterWeaponAnimationType.MeleeAttack, 0.5f, null)
        );
    }

    /// <summary>
    /// Field does not run for the sheets, so an entities manager is bound here before the prop is
    /// created. It is bound anew for each prop and not added to the scene.
    /// </summary>
    private static Node Prop(string key)
    {
        Stage.Scene.Container.Bind(new EntitiesManager());
        return Catalogue.Create(key);
    }

    /// <summary>
    /// The timer is ticked on by 3 before the tomb receives it, so the tomb starts from a timer
    /// already under way.
    /// </summary>
    private static Node Tomb()
    {
        var (tomb, timer) = (new HeroTomb(), new TickTimer(0, 10, null, _ => { }));
        timer.Tick(3);
        tomb.Init(timer);
        return tomb;
    }
}
