/*
 * Leaves health to the model and reacts to its events. GetHit only passes the damage on;
 * OnHealthChanged then flashes the picture and shows the number, and OnBroken announces the loss
 * and removes the entity. Initialising subscribes to both events and disposing unsubscribes, so
 * the two must stay paired or one change would be handled twice.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>A tree or a crystal that heroes can break. It has no states, no skills and no status effects.</summary>
public sealed class ObjectEntity : Entity<ObjectModel>
{
    public const string TREE = "object_tree";
    public const string CRYSTAL = "object_crystal";

    private static readonly float ShowHitEffectColorDuration = 0.1f;

    private readonly FlashingSprite _graphics;

    [Inject(Optional = true)]
    private readonly IFloatingVisuals? _floatingVisuals = null;

    private Tween? _flash;

    public ObjectEntity(string picture)
    {
        _graphics = Add(new FlashingSprite(picture) { Name = "graphics" });
        var size = _graphics.Size;
        // Raised by half its height, so the box stands on the node's origin instead of being
        // centred on it.
        Add(new BoxCollider(size) { Layer = Layer.OBJECT_LAYER, Position = new Vector2(0, size.Y / 2) });
    }

    public bool IsLit => _graphics.Flash > 0;

    public override void GetHit(DamageInfo damageInfo, Vector2 damageDirection = default) => Model.DebuffHp(damageInfo);

    protected override void ExecuteInitialize()
    {
        // Disposing kills the tween, which may leave the picture lit, so a new life starts by
        // clearing it.
        _graphics.Flash = 0;
        Model.HealthChangedEvent += OnHealthChanged;
        Model.DestroyEvent += OnBroken;
    }

    protected override void ExecuteDispose()
    {
        _flash?.Kill();
        Model.HealthChangedEvent -= OnHealthChanged;
        Model.DestroyEvent -= OnBroken;
    }

    [Template(TREE)]
    private static ObjectEntity Tree() => new("battle/tree");

    [Template(CRYSTAL)]
    private static ObjectEntity Crystal() => new("battle/crystal");

    private void OnHealthChanged(float deltaHp)
    {
        // A hit during a running flash does not restart it, though its number is still shown.
        if (deltaHp < 0 && _flash is not { IsActive: true })
        {
            _graphics.Flash = Constant.APPEARANCE_ENTITY_GET_HIT_SKIN_COLOR.A;
            // Lasts 0.2 seconds: the first half keeps the picture lit, the second holds it dark.
            // That gap keeps quick hits blinking instead of merging into steady white.
            _flash = Tween
                .To(
                    0,
                    1,
                    2 * ShowHitEffectColorDuration,
                    progress => _graphics.Flash = progress < 0.5f ? _graphics.Flash : 0
                )
                .SetEase(Ease.Linear)
                .SetTarget(this);
        }

        // Runs for gains as well as losses; the cast cuts toward zero, so -12.7 shows as -12.
        _floatingVisuals?.DislayDamageVisual("object_damage_visual", (int)deltaHp, false, false, TopPosition);
    }

    private void OnBroken()
    {
        BattleEffects.Spawn(Constant.GetEntityExplosionEffectName(Model.EntityType), Position);
        Messenger.Publish(new ObjectDestroyedMessage(Model, Model.RespawnDelay, IsDestroyBySkill: false));
        // Comes last, after the effect and the message have read the position and the model.
        EntitiesManager.RemoveEntity(this);
    }

    /// <summary>A picture standing on its node, which can be washed with white.</summary>
    private sealed class FlashingSprite : SpriteVisual
    {
        public FlashingSprite(string picture)
            : base(picture) => Pivot = new Vector2(0.5f, 0.06f);

        public float Flash { get; set; }

        protected override void Draw(SkiaSharp.SKCanvas canvas)
        {
            var bounds = LocalBounds!.Value;
            // Turns the y axis over so the image is upright, and the rectangle is mirrored to
            // match: bounds from -1 to 9 are drawn from -9 to 1, which the flip puts back in
            // place.
            canvas.Scale(1, -1);
            Sprite?.Draw(canvas, bounds with { Y = -bounds.MaxY }, Paints.Image(Color, Flash));
        }
    }
}
