namespace Wildmarch.Screens.Rewards;

/// <summary>For each resource that can run short, the places where it is had.</summary>
public sealed class ItemAcquisitionSOData
{
    private static readonly Lazy<ItemAcquisitionSOData> Shipped = new(() =>
        ContentFiles.ReadJson<ItemAcquisitionSOData>("interface/acquisition.json")
    );

    public static ItemAcquisitionSOData Instance => Shipped.Value;

    /// <summary>Each place's name and icon, by the action that stands for it.</summary>
    public required Dictionary<GameActionType, AcquisitionPlace> Places { get; init; }

    /// <summary>In the order they are listed.</summary>
    public required Dictionary<ResourceType, GameActionType[]> Sources { get; init; }
}

public sealed record AcquisitionPlace(string KeyName, string Icon);
