namespace Wildmarch.Battle.Visuals;

/// <summary>A pooled effect that stretches between two nodes and follows both.</summary>
public interface IBeam
{
    void ShowLaze(Node tranStart, Node tranEnd);
}
