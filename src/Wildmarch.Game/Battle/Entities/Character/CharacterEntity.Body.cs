namespace Wildmarch.Battle.Entities;

// The parts that a character's template is made of.
public abstract partial class CharacterEntity
{
    /// <summary>A figure's width includes whatever it holds out; its body is narrower.</summary>
    private const float BODY_SHARE_OF_WIDTH = 0.6f;

    protected CharacterEntity()
    {
        SortsAsGroup = true;
        BottomAnchor = Add(new Node("bottom_position"));
        MiddleAnchor = Add(new Node("middle_position"));
        TopAnchor = Add(new Node("top_position"));
    }

    public CharacterGraphics? Graphics { get; private set; }

    /// <summary>A second body, shown in place of the first while the character is invisible.</summary>
    public CharacterGraphics? GraphicsInvisible { get; private set; }

    public Node BottomAnchor { get; }
    public Node MiddleAnchor { get; }
    public Node TopAnchor { get; }
    public override Vector2 BottomPos => BottomAnchor.WorldPosition;
    public override Vector2 MiddlePos => MiddleAnchor.WorldPosition;
    public override Vector2 TopPos => TopAnchor.WorldPosition;

    /// <summary>What the figure draws at rest, with all that it holds, in the world.</summary>
    public Rect DrawnBounds =>
        Graphics is FigureGraphics { Animator.Visual: var figure }
            ? figure.RestBounds.Transformed(figure.WorldMatrix)
            : Rect.FromCenter(MiddlePos, Graphics?.Size ?? Vector2.Zero);

    /// <summary>The scale of the effects that are put on this character.</summary>
    public Vector2 VfxScale { get; set; } = Vector2.One;

    /// <summary>Makes a new character whole: its graphics, and the anchors and collider to fit them.</summary>
    /// <param name="colliderLayer">None for a character that nothing can hit.</param>
    public void Assemble(CharacterGraphics graphics, int? colliderLayer, CharacterGraphics? invisibleGraphics = null)
    {
        var size = graphics.Size;
        Graphics = Add(graphics);
        GraphicsInvisible = invisibleGraphics is null ? null : Add(invisibleGraphics);
        MiddleAnchor.Position = new Vector2(0, size.Y / 2);
        TopAnchor.Position = new Vector2(0, size.Y);
        VfxScale = new Vector2(Math.Max(size.Y, size.X * BODY_SHARE_OF_WIDTH) / HeroModel.Height);
        if (colliderLayer is { } layer)
            Add(
                new BoxCollider(size with { X = size.X * BODY_SHARE_OF_WIDTH })
                {
                    Layer = layer,
                    Position = MiddleAnchor.Position,
                }
            );

        Add(new CustomNavigationAgent());
    }

    /// <summary>Takes an effect from the pools and puts it on the battlefield. It gives itself back.</summary>
    public Node? SpawnEffect(string key, Vector2 position, float scale = 1) =>
        BattleEffects.Spawn(key, position, scale);

    /// <summary>Takes an effect from the pools and fixes it to the character. The caller gives it back.</summary>
    public Node? AttachEffect(string key, Node anchor) => BattleEffects.Attach(key, this, anchor.Position, VfxScale);

    public void AddOrderLayer(int value) => GroupOrder += value;

    public void ResetOrderLayer() => GroupOrder = RestingOrder;

    /// <summary>
    /// The order the figure is drawn at when nothing lifts it: the hero's side stands in front of the foes that crowd
    /// it, so that a foe whose feet are lower never hides the hero's body.
    /// </summary>
    public virtual int RestingOrder => 0;
}
