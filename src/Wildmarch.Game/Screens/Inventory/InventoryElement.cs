namespace Wildmarch.Screens.Inventory;

/// <summary>One held item. A chest carries a dot and opens its window; its count follows the balance.</summary>
public sealed class InventoryElement : Widget
{
    private readonly ReturnResourcesObj _returnResourcesObj = new();
    private readonly ResourceData _resourceData;

    public InventoryElement(ResourceData item)
    {
        _resourceData = item;
        this.Named($"inventory_{item.ResourceType}_{item.ResourceId}").With(_returnResourcesObj.Centered());
        _returnResourcesObj.Init(item, OnClickSelectBtn);
        _returnResourcesObj.SetNotiResource(IsChest);
    }

    private bool IsChest => ChestKind.Of(_resourceData.ResourceType) is not null;

    protected override void OnCreated() =>
        this.Listen<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == _resourceData.ResourceType && message.ResourceId == _resourceData.ResourceId)
                _returnResourcesObj.Init(
                    new ResourceData(
                        _resourceData.ResourceType,
                        _resourceData.ResourceId,
                        message.RemainingResourceValue
                    ),
                    OnClickSelectBtn
                );
        });

    /// <summary>True when the tap has been handled: a chest opens its window, anything else tells what it is.</summary>
    private bool OnClickSelectBtn()
    {
        if (ChestKind.Of(_resourceData.ResourceType) is not { } kind)
            return false;
        ScreenNavigator.Open(kind.InfoWindow, new ChestInventoryInfoModalData(kind, _resourceData.ResourceId));
        return true;
    }
}
