namespace Wildmarch.Battle.Entities;

/// <summary>An unseen zone that starts a step of the tutorial, once, when the main hero walks into it.</summary>
public sealed class TutorialTriggerObject : Node
{
    public TutorialTriggerObject(int id, TutorialTriggerType triggerType, Collider zone) =>
        Add(zone).Entered += other =>
        {
            if (other.GetOwnEntity() is not { IsMainHero: true })
                return;
            Messenger.Publish(new TutorialDialogTriggeredMessage(id, triggerType, WorldPosition));
            Hide();
        };

    public void Hide() => Active = false;
}
