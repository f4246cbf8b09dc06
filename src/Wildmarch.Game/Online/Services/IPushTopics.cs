namespace Wildmarch.Online;

/// <summary>Chooses the topics on which this installation receives push messages.</summary>
public interface IPushTopics
{
    void Subscribe(string topic);

    void Unsubscribe(string topic);
}
