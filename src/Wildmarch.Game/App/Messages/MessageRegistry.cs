namespace Wildmarch.App;

/// <summary>One subscription. Disposing ends it; disposing again, a copy, or the default value does nothing.</summary>
public readonly struct MessageRegistry<T> : IDisposable
    where T : struct, IMessage
{
    private readonly MessageHandlersHolder<T>.Subscription? _subscription;

    internal MessageRegistry(MessageHandlersHolder<T>.Subscription subscription) => _subscription = subscription;

    public void Dispose()
    {
        if (_subscription is not null)
            MessageHandlersHolder<T>.Remove(_subscription);
    }
}
