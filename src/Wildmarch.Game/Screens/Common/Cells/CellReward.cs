namespace Wildmarch.Screens.Common;

/// <summary>A reward cell for lists that tick what was received.</summary>
public sealed class CellReward(float size = Theme.CellSize) : ReturnResourcesObj(size)
{
    public void LoadReward(ResourceData resource, bool showTick = false)
    {
        Init(resource);
        Tick(showTick);
        Active = true;
    }

    public void Tick(bool show) => SetStatusResource(show);
}
