namespace Wildmarch.Screens.MainMenu;

/// <summary>Slides the menu's scenery, and whatever was laid on it, past a hero who walks on the spot.</summary>
public sealed class BackgroundParallaxMini(BackgroundLoop background) : Node
{
    // World units a second.
    private const float WALK_SPEED = 2.5f;
    private const float RUN_SPEED = 4;

    private readonly HashSet<Node> _followers = [];
    private float _secondsLeft;
    private float _speed;

    /// <summary>Holds a run without ending it, while the hero stands to strike.</summary>
    public bool IsHalted { get; set; }

    /// <summary>Runs for some seconds of game time, ending any endless run.</summary>
    public void RunParallax(float duration, bool isFast) =>
        (_secondsLeft, _speed) = (duration, isFast ? RUN_SPEED : WALK_SPEED);

    public void RunLoopParallax(bool isFast)
    {
        if (!float.IsPositiveInfinity(_secondsLeft))
            RunParallax(float.PositiveInfinity, isFast);
    }

    public void StopLoopParallax() => _secondsLeft = 0;

    public void AddFollower(Node follower) => _followers.Add(follower);

    public void RemoveFollower(Node follower) => _followers.Remove(follower);

    protected override void OnUpdate()
    {
        if (_secondsLeft <= 0 || IsHalted)
            return;
        _secondsLeft -= Time.DeltaTime;
        var distance = _speed * Time.DeltaTime;
        background.Scenery?.Travelled += distance;
        foreach (var follower in _followers)
            follower.WorldPosition -= new Vector2(distance, 0);
    }
}
