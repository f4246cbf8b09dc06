namespace Wildmarch.Screens.Collectibles;

/// <summary>A collectible's table row with the player's record for it, which a preview leaves out.</summary>
public sealed class CollectibleUIModel(CollectibleFragmentConfigItem configData, UserCollectibleFragmentData? localData)
{
    public CollectibleFragmentConfigItem ConfigData { get; } = configData;

    public UserCollectibleFragmentData? LocalData { get; } = localData;

    public bool IsOwned => LocalData is not null;
}

/// <summary>A panel of the collectible window. Each setup reads the row and the record afresh.</summary>
public abstract class CollectibleUIStrategy : Column
{
    private bool _initializedData;

    protected CollectibleUIModel Model { get; private set; } = null!;

    protected bool IsPreview { get; private set; }

    /// <summary>Keeps the first model through later setups.</summary>
    public bool SetupDataOneTime { get; init; }

    protected CollectibleFragmentConfigItem Config => Model.ConfigData;

    protected UserCollectibleFragmentData? Record => Model.LocalData;

    protected string CollectibleId => Config.FragmentId;

    public void SetupData(string collectibleId, bool isPreview)
    {
        if (SetupDataOneTime && _initializedData)
            return;
        if (DataManager.Config.GetCollectibleFragmentItem(collectibleId) is not { } config)
        {
            Active = false;
            return;
        }
        IsPreview = isPreview;
        var record = isPreview ? null : CollectibleLook.RecordOf(collectibleId);
        (Model, _initializedData) = (new CollectibleUIModel(config, record), true);
        Init();
    }

    protected abstract void Init();

    public abstract Task UpdateUI();
}
