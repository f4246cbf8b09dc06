namespace Wildmarch.Battle.Visuals;

/// <summary>A pooled effect that stretches between two nodes and follows both.</summary>
public interface IBeam
{
    // TODO: LazeVFX implements this, and "block_damage_link_vfx" is one.
    void ShowLaze(Node tranStart, Node tranEnd);
}
