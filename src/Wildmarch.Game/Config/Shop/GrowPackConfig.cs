namespace Wildmarch.Config;

/// <summary>Chains of offers that are taken one after another.</summary>
public sealed class GrowPackConfig : BaseConfig<GrowPackData>
{
    /// <summary>The steps that are bought, which the pack catalogue sells.</summary>
    public IEnumerable<GrowPackElementData> PackSteps =>
        Items.SelectMany(pack => pack.RewardsPack).Where(step => step.ElementType == ElementType.Pack);

    public GrowPackData? GetGrowPackConfigByDataId(int dataId) => Array.Find(Items, pack => pack.DataId == dataId);
}

public sealed class GrowPackData
{
    public int DataId { get; init; }
    public int Duration { get; init; }
    public string Trigger { get; init; } = "";
    public GrowPackElementData[] RewardsPack { get; init; } = [];

    public int NumberLoopElement => RewardsPack.Count(element => element.Loop);

    /// <summary>What is left of the chain, continued by its looping elements.</summary>
    public List<GrowPackElementData> GetListActive(int currentUserIndex, int numberPackActive)
    {
        var pastEnd = currentUserIndex - RewardsPack.Length;
        var looping = Array.FindAll(RewardsPack, element => element.Loop);
        var fromLoop = Enumerable.Range(Math.Max(pastEnd, 0), Math.Max(numberPackActive + Math.Min(pastEnd, 0), 0));
        return [.. RewardsPack.Skip(currentUserIndex), .. fromLoop.Select(i => looping[i % looping.Length])];
    }
}

public sealed class GrowPackElementData : IAPConfigItemBase
{
    public int ElementId { get; init; }
    public bool Loop { get; init; }
    public ElementType ElementType { get; init; }
}

public enum ElementType
{
    Ads = 0,
    Free = 1,
    Pack = 2,
}
