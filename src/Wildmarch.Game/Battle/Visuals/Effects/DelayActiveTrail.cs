namespace Wildmarch.Battle.Visuals;

/// <summary>A trail that starts a frame late, so that it draws no streak from where a pooled object last was.</summary>
public sealed class DelayActiveTrail : TrailVisual
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Emitting = false;
        Clear();
        BeginAsync().Forget();
    }

    private async Task BeginAsync()
    {
        await Wait.NextFrame(DisableToken);
        await Wait.EndOfFrame(DisableToken);
        Emitting = true;
    }
}
