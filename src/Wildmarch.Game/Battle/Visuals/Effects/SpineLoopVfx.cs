namespace Wildmarch.Battle.Visuals;

/// <summary>An effect in three phases: its body drops in, wobbles for as long as it is wanted, and shrinks away.</summary>
public sealed class SpineLoopVfx : Node
{
    private const float APPEAR_SECONDS = 0.3f;
    private const float END_SECONDS = 0.2f;
    private const float WOBBLE_SECONDS = 0.18f;

    private static readonly Vector2 Squashed = new(1.15f, 0.85f);

    private readonly Node _body;
    private readonly Node _loopEffect;
    private readonly Vector2 _rest;

    /// <param name="loopEffect">Switched on when the loop begins.</param>
    public SpineLoopVfx(Node body, Node loopEffect) =>
        (_body, _loopEffect, _rest, loopEffect.Active) = (Add(body), Add(loopEffect), body.Position, false);

    public float DropHeight { get; init; } = 12;

    public void PlayAppear(Action? onStartLoop = null)
    {
        _body.KillTweens();
        (_body.Position, _body.Scale, _loopEffect.Active) = (_rest + new Vector2(0, DropHeight), Vector2.One, false);
        _body.MoveTo(_rest, APPEAR_SECONDS).SetEase(Ease.InQuad).OnComplete(PlayTriggerLoop + onStartLoop);
    }

    public void PlayTriggerLoop()
    {
        _loopEffect.Active = true;
        _body.ScaleTo(Squashed, WOBBLE_SECONDS).SetLoops(-1, yoyo: true);
    }

    /// <summary>Ends with its return to the pool.</summary>
    public void PlayEnd()
    {
        _body.KillTweens();
        _body.ScaleTo(0, END_SECONDS).OnComplete(() => BattleEffects.Remove(this));
    }

    protected override void OnDisabled() => _body.KillTweens();
}
