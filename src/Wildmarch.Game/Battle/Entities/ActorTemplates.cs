/*
 * Turns an address, which is a figure's id alone or with a form suffix, into a factory for its
 * actor. Register hands Find to the catalogue; Find splits the address and picks a factory by the
 * id's family and the form, or null for a pair it does not know. Most character factories go
 * through Dress, which assembles the graphics, marks the spawn points and adds a HUD if one is
 * asked for.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>The pooled actor for every figure. The folder a figure is drawn in says what kind of actor it makes.</summary>
public static class ActorTemplates
{
    private const string BOSS_FORM = "_boss";
    private const string CLONE_FORM = "_clone";
    private const string SIDE_FORM = "_side";
    private const string CLONE_VANISHING = "_vfx_disappear";

    private const string HEROES = "heroes";
    private const string ENEMIES = "enemies";
    private const string BOSSES = "bosses";

    private static readonly Color Veiled = Color.Hex(0xb9a8ff, 0.35f);
    private static readonly Color Shadowy = Color.Hex(0x9a86e8, 0.85f);

    /// <summary>The figures that do not behave like the rest of their kind.</summary>
    private static readonly Dictionary<string, Func<CharacterEntity>> Specials = new()
    {
        ["1002"] = () => new HeroEntity1002(),
        ["2007"] = () => new EnemyEntity { DelayFirstAttack = 0.8f },
        ["2015"] = () => new EnemyEntity { IsWalkingBomb = true },
        ["3004"] = () => new BossEntity3004(),
        ["3008"] = () => new BossEntity { IgnoresPath = true, SummonPathCount = 2 },
        ["3012"] = () => new BossEntity3012(),
    };

    /// <summary>Those that can turn invisible, and so need a second body.</summary>
    private static readonly HashSet<string> Veils = ["2012"];

    /// <summary>The address of a figure as a boss, whatever it usually is.</summary>
    public static string BossKey(string figureId) =>
        Figures.FamilyOf(figureId) == BOSSES ? figureId : figureId + BOSS_FORM;

    /// <summary>
    /// The suffix is added without a look at the family, and Find pairs it with heroes alone.
    /// </summary>
    public static string CloneKey(string heroId) => heroId + CLONE_FORM;

    public static bool IsHeroFigure(string figureId) => Figures.FamilyOf(figureId) == HEROES;

    [Registration]
    private static void Register() => Catalogue.RegisterFamily(Find);

    private static Func<Node>? Find(string address)
    {
        // An address that is itself a figure stays whole, underscores and all. Otherwise the first
        // underscore is the cut, so "1002_vfx_disappear" gives "1002" and "_vfx_disappear".
        var cut = Figures.Exists(address) ? -1 : address.IndexOf('_');
        var (id, form) = cut < 0 ? (address, "") : (address[..cut], address[cut..]);
        // The arms only return factories. Entity and graphics are made inside them, so every call
        // builds a new pair.
        return (Figures.FamilyOf(id), form) switch
        {
            (HEROES, "") => () => Hero(Make<HeroEntity>(id), new FigureGraphics(id)),
            (HEROES, CLONE_FORM) => () => Hero(new HeroCloneEntity(), new FigureGraphics(id) { Tint = Shadowy }),
            (HEROES, BOSS_FORM) => () =>
                Boss(new HeroBossEntity(), new FigureGraphics(id) { Tint = HeroBossEntity.Stain }),
            (HEROES, SIDE_FORM) => () => new HeroSideEntity(id),
            (HEROES, CLONE_VANISHING) => DeathEffects.Vanish,
            (ENEMIES, "") => () => Tumbling(Fighter(Make<EnemyEntity>(id), id, HudStyle.Enemy)),
            (ENEMIES, BOSS_FORM) => () => Tumbling(Fighter(new BossEntity(), id, HudStyle.Champion)),
            (BOSSES, "") => () => Boss(Make<BossEntity>(id), new FigureGraphics(id)),
            ("pets", "") => () => Dress(new PetEntity(), new FigureGraphics(id), layer: null),
            ("glows", "") => () => Dress(new GlowEntity(), new FigureGraphics(id), layer: null),
            ("artifacts", "") => () => new ArtifactEntity(id),
            ("brand-heroes", "") => () => new BrandEntity(id),
            _ => null,
        };
    }

    /// <summary>
    /// An id in Specials wins over a plain T. The cast throws if the special is not a T, so an
    /// entry must derive from the class that its family's arm asks for. Clones and added boss forms
    /// do not come through here and ignore the table.
    /// </summary>
    private static T Make<T>(string id)
        where T : CharacterEntity, new() => (T?)Specials.GetValueOrDefault(id)?.Invoke() ?? new T();

    private static HeroEntity Hero(HeroEntity hero, FigureGraphics graphics)
    {
        Dress(hero, graphics, Layer.HERO_LAYER, HudStyle.Hero);
        // This has to follow Dress, which sets TranCannon.
        hero.AttackPointData.Add(new AttackPointData([], hero.TranCannon!, [hero.TranCannon!]));
        return hero;
    }

    private static CharacterEntity Boss(BossEntity boss, FigureGraphics graphics) =>
        Dress(boss, graphics, Layer.ENEMY_LAYER, HudStyle.Boss);

    /// <summary>
    /// Also takes the BossEntity of an enemy in boss form, so an id in Veils gets its second,
    /// tinted body in that form too.
    /// </summary>
    private static CharacterEntity Fighter(EnemyEntity enemy, string id, HudStyle hud) =>
        Dress(
            enemy,
            new FigureGraphics(id),
            Layer.ENEMY_LAYER,
            hud,
            Veils.Contains(id) ? new(id) { Tint = Veiled } : null
        );

    private static CharacterEntity Tumbling(CharacterEntity enemy)
    {
        // Graphics must be assembled by now, which is why the callers pass in a character that
        // Fighter has already dressed.
        enemy.Add(new SpineCharacterRagdoll(enemy.Graphics!));
        return enemy;
    }

    /// <summary>
    /// Pets and glows pass a null layer and leave out the HUD; a null veiled leaves the character
    /// with one body.
    /// </summary>
    private static CharacterEntity Dress(
        CharacterEntity character,
        FigureGraphics graphics,
        int? layer,
        HudStyle? hud = null,
        FigureGraphics? veiled = null
    )
    {
        character.Assemble(graphics, layer, veiled);
        // Both marks hang under the main graphics only, at positions read once from its animator;
        // the veiled body gets none.
        character.TranCannon = Mark("projectile_spawn_point", "projectile_spawn_point");
        Mark("vfx_spawn_point", FigureClips.FirePoint);
        if (hud is not null)
            character.TopAnchor.Add(new CharacterHUD(hud));
        return character;

        // Under the graphics, so that the point turns with the figure.
        Node Mark(string name, string point) =>
            graphics.Add(new Node(name) { Position = graphics.Animator.Point(point) });
    }
}
