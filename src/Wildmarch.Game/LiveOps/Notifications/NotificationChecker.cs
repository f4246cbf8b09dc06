namespace Wildmarch.LiveOps;

/// <summary>A balance whose change may change a red dot. Id 0 stands for every id of the type.</summary>
public readonly record struct NotificationResourceCheckData(ResourceType ResourceType, int ResourceId = 0)
{
    public static implicit operator NotificationResourceCheckData(ResourceType type) => new(type);

    public bool Matches(ResourceUpdatedMessage message) =>
        ResourceType == message.ResourceType && (ResourceId == 0 || ResourceId == message.ResourceId);
}

/// <summary>One kind of red dot: when it shows, and which changes can alter that.</summary>
public sealed record NotificationChecker(Func<CancellationToken, Task<bool>> Check)
{
    public NotificationChecker(Func<bool> check)
        : this(_ => Task.FromResult(check())) { }

    /// <summary>While this is closed, the dot is hidden without asking.</summary>
    public Func<bool>? Gate { get; init; }

    public DataUpdatedType[] DateUpdatedTypes { get; init; } = [];

    public NotificationResourceCheckData[] ResourcesCheckData { get; init; } = [];

    public async Task<bool> CheckUpdate(CancellationToken cancellationToken = default) =>
        Gate?.Invoke() != false && await Check(cancellationToken);
}
