/*
 * Runs a chest through its showing, driven by calls from outside. ShowChest sets the pictures and
 * activates the node, and OnEnabled then resets the pose and springs it up. OpenChestLoop rattles
 * it until OpenChestDone stops that and throws the lid.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>A stage's chest: it springs up, rattles, and throws its lid open.</summary>
public sealed class BattleChest : Node
{
    private const float POP_SECONDS = 0.35f;
    private const float LID_HEIGHT = 1.55f;
    private const float LID_OPEN_DEGREES = 28f;

    private static readonly Vector2 Foot = new(0.5f, 0.12f);

    private readonly SpriteVisual _box;
    private readonly SpriteVisual _lid;
    private Action? _onClick;

    public BattleChest()
    {
        (Active, SortsAsGroup) = (false, true);
        _box = Add(new SpriteVisual { Pivot = Foot });
        // The lid is a child of the box, so it rattles along with it.
        _lid = _box.Add(new SpriteVisual { Pivot = Foot, Order = 1 });
        Add(new SpriteRendererButton(new BoxCollider(new(4f)) { Position = new(0f, LID_HEIGHT) }))
            .AddListener(() => _onClick?.Invoke());
    }

    /// <param name="id">A <see cref="BattleChestType"/>.</param>
    public void ShowChest(int id, Action? onCallback)
    {
        // The button's listener reads this field at each click, so a new callback replaces the old
        // one without another listener.
        _onClick = onCallback;
        (_box.Sprite, _lid.Sprite) = (Sprites.Get($"props/chest_0{id}"), Sprites.Get($"props/chest_0{id}_lid"));
        Active = true;
    }

    public void HideChest() => this.ScaleTo(0f, POP_SECONDS).SetEase(Ease.InBack);

    public void OpenChestLoop() => _box.PunchRotation(7f, 0.5f).SetLoops(-1);

    public void OpenChestDone()
    {
        // The rattle loops without end, so it has to be killed before the lid opens.
        StopRattling();
        _lid.MoveYTo(2f * LID_HEIGHT, POP_SECONDS).SetEase(Ease.OutBack);
        _lid.RotateTo(LID_OPEN_DEGREES, POP_SECONDS);
        Add(new ParticleAnimator(Fx.Rise(FxElement.Light)));
    }

    protected override void OnEnabled()
    {
        // Undoes what an earlier opening left: a lid raised to 3.1 and tilted, and perhaps a
        // rattle still running.
        StopRattling();
        (_lid.Position, _lid.Rotation, Scale) = (new(0f, LID_HEIGHT), 0f, Vector2.Zero);
        this.ScaleTo(1f, POP_SECONDS).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Takes away the light added by OpenChestDone, so the next showing starts without it.
    /// </summary>
    protected override void OnDisabled() => Find<ParticleAnimator>()?.Destroy();

    private void StopRattling()
    {
        _box.KillTweens();
        // Killing the tween can leave the box tilted in mid-swing, so it is set straight by hand.
        _box.Rotation = 0f;
    }
}
