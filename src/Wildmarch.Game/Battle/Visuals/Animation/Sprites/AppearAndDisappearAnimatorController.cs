/*
 * Keeps at most one of three child nodes on show: the lasting graphic, its entrance or its exit.
 * Each message starts a run of ChangeAsync, which plays the matching animation to its end. An
 * entrance then gives way to the graphic, an exit to nothing.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>Brings a graphic on with an entrance, or takes it off with an exit, when a message says so.</summary>
public sealed class AppearAndDisappearAnimatorController : Node
{
    private readonly Node _skin;
    private readonly ObjectSpriteAnimator _entrance;
    private readonly ObjectSpriteAnimator _exit;

    public AppearAndDisappearAnimatorController(Node skin, ObjectSpriteAnimator entrance, ObjectSpriteAnimator exit)
    {
        (_skin, _entrance, _exit) = (Add(skin), Add(entrance), Add(exit));
        ShowOnly(skin);
    }

    protected override void OnCreated() =>
        this.Listen<SetStatusAnimationMessage>(message => ChangeAsync(message).Forget());

    private async Task ChangeAsync(SetStatusAnimationMessage message)
    {
        // On an entrance the message's action runs first; on an exit it waits until the animation
        // is over.
        if (message.IsAppear)
            message.Action?.Invoke();

        var animation = message.IsAppear ? _entrance : _exit;
        ShowOnly(animation);
        animation.Play(playOneShot: true);
        await Wait.While(() => animation.IsPlaying, DestroyToken);

        if (!message.IsAppear)
            message.Action?.Invoke();
        ShowOnly(message.IsAppear ? _skin : null);
    }

    /// <summary>
    /// Null matches none of the three, and so hides them all.
    /// </summary>
    private void ShowOnly(Node? shown) =>
        (_skin.Active, _entrance.Active, _exit.Active) = (shown == _skin, shown == _entrance, shown == _exit);
}
