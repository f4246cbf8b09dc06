namespace Wildmarch.App;

/// <summary>
/// The message bus. Handlers run at once, in subscription order, and their failures reach the publisher.
/// A subscription made or dropped during a publish counts from the next one.
/// </summary>
public static class Messenger
{
    public static void Publish<T>(T message)
        where T : struct, IMessage => MessageHandlersHolder<T>.Publish(message);

    public static MessageRegistry<T> Subscribe<T>(MessageHandler<T> messageHandler)
        where T : struct, IMessage => new(MessageHandlersHolder<T>.Add(messageHandler));

    /// <summary>Subscribes until the token is cancelled.</summary>
    public static void Subscribe<T>(MessageHandler<T> messageHandler, CancellationToken until)
        where T : struct, IMessage => until.Register(Subscribe(messageHandler).Dispose);

    /// <summary>Ends when a <see cref="WaitMessage"/> with this key is next published.</summary>
    public static async Task WaitForMessage(WaitMessageType key)
    {
        var arrived = new TaskCompletionSource();
        using var subscription = Subscribe<WaitMessage>(message =>
        {
            if (message.Key == key)
                arrived.TrySetResult();
        });
        await arrived.Task;
    }
}
