namespace Wildmarch.App;

/// <summary>Subscriptions that last as long as a node.</summary>
public static class Subscriptions
{
    public static void Listen<T>(this Node owner, MessageHandler<T> handler)
        where T : struct, IMessage => owner.Own(Messenger.Subscribe(handler));

    public static void OnGameState(this Node owner, Action handler, params GameStateEventType[] events) =>
        owner.Listen<GameStateChangedMessage>(message =>
        {
            if (events.Contains(message.GameStateEventType))
                handler();
        });
}
