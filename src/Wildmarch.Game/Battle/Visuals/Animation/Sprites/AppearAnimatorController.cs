namespace Wildmarch.Battle.Visuals;

/// <summary>Each time it is shown, plays an entrance in place of a graphic's normal look, and then shows that look.</summary>
public sealed class AppearAnimatorController : Node
{
    private readonly Node _skin;
    private readonly ObjectSpriteAnimator _entrance;

    public AppearAnimatorController(Node skin, ObjectSpriteAnimator entrance) =>
        (_skin, _entrance) = (Add(skin), Add(entrance));

    protected override void OnEnabled() => AppearAsync(DisableToken).Forget();

    private async Task AppearAsync(CancellationToken token)
    {
        (_skin.Active, _entrance.Active) = (false, true);
        _entrance.Play(playOneShot: true);
        await Wait.While(() => _entrance.IsPlaying, token);
        (_skin.Active, _entrance.Active) = (true, false);
    }
}
