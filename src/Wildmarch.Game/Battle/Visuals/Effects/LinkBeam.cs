/*
 * Keeps a throbbing line between two nodes. ShowLaze stores them and draws at once, OnLateUpdate
 * follows them, and disabling forgets them.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>The tether from a protector to the ally it shields.</summary>
[Template(BlockDamageLinkNonDurationStatusEffectModel.LINK_VFX)]
public sealed class LinkBeam : LineVisual, IBeam
{
    private const float MEAN_WIDTH = 0.35f;
    private const float THROB = 0.08f;
    private const float THROB_SPEED = 9;

    private Node? _start;
    private Node? _end;

    public LinkBeam() => (InWorldSpace, Color, Core) = (true, Color.Hex(0x4fb2f7, 0.85f), Color.White);

    public void ShowLaze(Node tranStart, Node tranEnd)
    {
        (_start, _end) = (tranStart, tranEnd);
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        // Nothing is moved until both ends are known, as after a return to the pool.
        if (_start is null || _end is null)
            return;
        SetEnds(_start.WorldPosition, _end.WorldPosition);
        // The width swings between 0.27 and 0.43, about once every 0.7 seconds.
        Width = MEAN_WIDTH + THROB * (float)Math.Sin(Time.Now * THROB_SPEED);
    }

    protected override void OnDisabled() => _start = _end = null;
}
