namespace Wildmarch.App;

/// <summary>One request to pause the battle, which stands until it is first disposed.</summary>
public sealed class GamePause : IDisposable
{
    private bool _isStanding = true;

    public GamePause() => GameManager.Instance.StopGameFlow();

    public void Dispose()
    {
        if (!_isStanding)
            return;
        _isStanding = false;
        GameManager.Existing?.ContinueGameFlow();
    }
}
