namespace Wildmarch.App;

/// <summary>Subscriptions that last as long as a node.</summary>
public static class Subscriptions
{
    /// <summary>The handler runs as the owner's own, so that the waits it begins go by the owner's clock.</summary>
    public static void Listen<T>(this Node owner, MessageHandler<T> handler)
        where T : struct, IMessage =>
        owner.Own(
            Messenger.Subscribe<T>(message =>
            {
                using var _ = Node.RunAs(owner);
                handler(message);
            })
        );

    public static void OnGameState(this Node owner, Action handler, params GameStateEventType[] events) =>
        owner.Listen<GameStateChangedMessage>(message =>
        {
            if (events.Contains(message.GameStateEventType))
                handler();
        });
}
