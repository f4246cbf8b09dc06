namespace Wildmarch.App;

/// <summary>Marks a value that travels over the <see cref="Messenger"/>.</summary>
public interface IMessage;

/// <summary>Receives the messages of one type.</summary>
public delegate void MessageHandler<T>(T message)
    where T : struct, IMessage;
