namespace Wildmarch.LiveOps;

/// <summary>How a pack request ended.</summary>
public enum IAPOperationStatus
{
    Success = 0,
    Fail = 1,
}

/// <param name="product">The pack obtained; null when the request failed.</param>
public delegate void PackRequestCallback(IAPOperationStatus status, string message, IAPConfigItemBase? product);
