/*
 * Shows projectiles, impacts, damage boxes and zones. The sheets mostly pick addresses from the
 * catalogue by the wording of their names, so a new asset joins a sheet by its name alone, while
 * boxes that need set-up come from factories. Shots are caught in a real late battle. The zones
 * are laid out by hand on a grid, all sent by one enemy that StandingEnemy builds without a
 * chapter.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>Every projectile at rest, the impacts of basic attacks, and a zone of each kind.</summary>
public sealed class AttackGallery : IGallery
{
    private const float IMPACT_SECONDS = 0.08f;
    /// <summary>
    /// Both the settle time of the boxes' sheet and the base of the two warning times, so changing
    /// it keeps the eruptions in their two phases.
    /// </summary>
    private const float BOX_SECONDS = 0.3f;
    /// <summary>
    /// Passed as the duration of each zone below.
    /// </summary>
    private const float FOREVER = 0;
    private const DamageSource SOURCE = DamageSource.FromSkill;

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. WorldSheets.Of("projectiles", Projectiles(address => !IsVariant(address)), columns: 7),
            .. WorldSheets.Of(
                "projectile-forms",
                Projectiles(address => IsVariant(address) && address.StartsWith("equipment", StringComparison.Ordinal)),
                columns: 6
            ),
            .. WorldSheets.Of("attack-impacts", Catalogue.Addresses.Where(IsImpact), columns: 6, IMPACT_SECONDS),
            .. WorldSheets.Of("blades-and-boxes", BladesAndBoxes, columns: 2, BOX_SECONDS),
            new("shots-in-battle", ShowShots) { SettleSeconds = 0.12f },
            new("zones", ShowZones) { Width = 1080 },
        ];

    /// <summary>
    /// The sheet settles for 0.3 seconds. A warning of 0.36 seconds is still running then, while
    /// one of 0.15 seconds ended halfway, so the same box shows both its phases.
    /// </summary>
    private static (string, Func<Node>)[] BladesAndBoxes =>
        [
            ("spinning sword", () => Catalogue.Create("2013" + RangedSpawnImpactAttackStrategy.SPIN_SWORD_SUFFIX)),
            (DamageBoxTemplates.PLAIN, () => Catalogue.Create(DamageBoxTemplates.PLAIN)),
            ("warning", () => Eruption(durationWarning: 1.2f * BOX_SECONDS)),
            (DamageBoxTemplates.ANIMATED, () => Eruption(durationWarning: BOX_SECONDS / 2)),
        ];

    /// <summary>
    /// The box needs an owner for Init, so it gets a bare enemy that is neither built nor added to
    /// the scene.
    /// </summary>
    private static Node Eruption(float durationWarning)
    {
        var box = PoolManager.Instance.Get<SpriteAnimatorDamageBox>(DamageBoxTemplates.ANIMATED);
        box.Init(new EnemyEntity(), SOURCE, false, 1, null, null, durationWarning);
        return box;
    }

    /// <summary>
    /// Splits the projectiles between two sheets. A variant whose address does not start with
    /// "equipment" appears on neither.
    /// </summary>
    private static bool IsVariant(string address) =>
        address.EndsWith("_double", StringComparison.Ordinal) || address.EndsWith("_rage", StringComparison.Ordinal);

    private static bool IsImpact(string address) =>
        address.EndsWith("_impact_vfx", StringComparison.Ordinal)
        || address.StartsWith("impact_", StringComparison.Ordinal);

    /// <summary>
    /// Addresses of effects and impacts can contain "projectile" too, so they are excluded by name.
    /// The label drops that word: "a_projectile_rage" reads "a_rage". Nothing is created until the
    /// sheet calls the factory.
    /// </summary>
    private static IEnumerable<(string, Func<Node>)> Projectiles(Func<string, bool> wanted) =>
        Catalogue
            .Addresses.Where(address =>
                address.Contains("projectile")
                && !address.Contains("effect")
                && !address.Contains("impact")
                && wanted(address)
            )
            .Select(address => (address.Replace("_projectile", ""), (Func<Node>)(() => Catalogue.Create(address))));

    private static void ShowShots(HeadlessGame game)
    {
        game.BootLateGame().SkipBattleLessons().StartChapter(23);
        // More than one unspent shot means at least two in flight; the entry's short settle time
        // then lets them move on only a little.
        game.FightUntil(() => HeadlessGame.Entities.FindAll<Projectile>().Count(shot => !shot.IsSpent) > 1, 60);
    }

    /// <summary>
    /// Builds the zones' sender by hand, with health as its one set stat. The entities manager is
    /// bound first, and the enemy leaves the pool inactive so that it is activated only once its
    /// model is in place.
    /// </summary>
    private static CharacterEntity StandingEnemy()
    {
        const string ID = "2013";
        var stats = new CharacterStats();
        stats.UpdateNewStatsValue(StatType.HealthPoint, 1);
        var data = new EnemyModelData { CharacterId = ID, CharacterLevelModel = new CharacterLevelModel(1, stats) };
        Stage.Scene.Container.Bind(Stage.Scene.Add(new EntitiesManager()));
        var enemy = PoolManager.Instance.Get<EnemyEntity>(ID, isActive: false);
        enemy.Build(new EnemyModel(0, ID, EntityTeam.TeamB, data), Vector2.Zero);
        enemy.SetActive(true);
        return enemy;
    }

    private static void ShowZones(HeadlessGame game)
    {
        Camera.Main.Background = Color.Hex(0xd9bf8c);
        var sender = StandingEnemy();
        var poison = new PoisonAttackStatusEffectModel(0, 0, 0, 1);
        // Columns run from -1 to 1 and rows go downwards from 0: Spot(-1, 2) is (-6.2, 3).
        // FromLeft shifts a left-column spot 4.5 further left, so row 3 starts at (-10.7, -4.5).
        Vector2 Spot(int column, int row) => new(column * 6.2f, 18 - row * 7.5f);
        Vector2 FromLeft(int row) => Spot(-1, row) - new Vector2(4.5f, 0);

        Show(
            new DamageZoneAffect(FxElement.Nature) { Bullet = new("spinefruit", FxElement.Nature) },
            new DamageZoneAffectModel(SOURCE, default, Spot(-1, 0), 1, FOREVER, 1, 0)
        );
        Show(
            new PoisonZoneAffect(FxElement.Poison) { Bullet = new("spore", FxElement.Poison) },
            new PoisonZoneAffectModel(SOURCE, default, Spot(1, 0), 1, FOREVER, poison, 1, 0)
        );
        Show(
            new PoisonMistZoneAffect(FxElement.Poison) { Effect = Fx.Looping(Fx.Mist(FxElement.Poison)) },
            new PoisonMistZoneAffectModel(SOURCE, Spot(-1, 1), 1, FOREVER, 0, 0, poison, poison, 1)
        );
        Show(
            PoolManager.Instance.Get<SkyCollapseZoneAffect>(StockZones.SKY_COLLAPSE),
            new SkyCollapseZoneAffectModel(SOURCE, Spot(1, 1), 1, FOREVER, 1, 1)
        );
        Show(
            PoolManager.Instance.Get<SlowZoneAffect>(StockZones.SLOW),
            new SlowZoneAffectModel(SOURCE, default, Spot(-1, 2), 1, 0.5f, FOREVER, 1, 0)
        );
        Show(
            new SlowEclipseZoneAffect(FxElement.Lightning),
            new SlowEclipseZoneAffectModel(default, Spot(1, 2), 10, 4, 1, 0.5f, 1, FOREVER)
        );
        Show(
            new FireZoneAffect(FxElement.Fire),
            new FireZoneAffectModel(FromLeft(3), Vector2.UnitX, 9, 3, 1, 1, null, FOREVER)
        );
        Show(
            PoolManager.Instance.Get<LazeZoneAffect>(StockZones.LAZE),
            new LazeZoneAffectModel(Spot(0, 3) + Vector2.UnitX, Vector2.UnitX, 9, 1, 1, null, FOREVER)
        );
        Show(
            PoolManager.Instance.Get<SlowWidthZoneAffect>(StockZones.SLOW_WIDTH),
            new SlowWidthZoneAffectModel(default, Spot(0, 4), 1, 0.5f, 1, FOREVER)
        );
        // This zone is initialised with an extra argument, so it bypasses Show and gets no label.
        // The sender moves to the free last row at (0, -19.5) only after the other zones are set
        // up.
        sender.Position = Spot(0, 5);
        Stage
            .Scene.Add(new BuffBasicDamageReductionZoneAffect(FxElement.Guard))
            .InitAreaAffect(sender, new(0.2f, 1, FOREVER), sender);

        // Adds the zone to the scene before initialising it, then labels it with its type name 2.6
        // units towards the next row, well within the 7.5 between rows. Fire and laze zones start
        // at their position and run right, so their label moves 4.5 along, half of their 9 units.
        void Show<TModel>(AreaAffect<TModel> zone, TModel model)
            where TModel : AreaAffectModel
        {
            Stage.Scene.Add(zone).InitAreaAffect(sender, model);
            Stage.Scene.Add(
                new TextVisual
                {
                    Text = zone.GetType().Name,
                    FontSize = 0.6f,
                    Position = model.Position + new Vector2(zone is FireZoneAffect or LazeZoneAffect ? 4.5f : 0, -2.6f),
                }
            );
        }
    }
}
