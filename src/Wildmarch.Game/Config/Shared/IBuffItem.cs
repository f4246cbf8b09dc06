namespace Wildmarch.Config;

/// <summary>A buff whose strength can be rescaled on a copy.</summary>
public interface IBuffItem
{
    void UpdateValue(float newValue);

    IBuffItem Clone();
}
