namespace Wildmarch.App;

/// <summary>The handlers of one message type, in subscription order.</summary>
internal static class MessageHandlersHolder<T>
    where T : struct, IMessage
{
    private static readonly List<Subscription> s_subscriptions = [];

    // Publishing walks this copy, so a handler may subscribe or unsubscribe. Null once the list has changed.
    private static Subscription[]? s_snapshot;

    static MessageHandlersHolder() => GameLoop.OnReset(Clear);

    public static Subscription Add(MessageHandler<T> handler)
    {
        var subscription = new Subscription(handler);
        s_subscriptions.Add(subscription);
        s_snapshot = null;
        return subscription;
    }

    public static void Remove(Subscription subscription)
    {
        if (s_subscriptions.Remove(subscription))
            s_snapshot = null;
    }

    public static void Publish(T message)
    {
        foreach (var subscription in s_snapshot ??= [.. s_subscriptions])
            subscription.Handler(message);
    }

    private static void Clear()
    {
        s_subscriptions.Clear();
        s_snapshot = null;
    }

    internal sealed class Subscription(MessageHandler<T> handler)
    {
        public MessageHandler<T> Handler { get; } = handler;
    }
}
