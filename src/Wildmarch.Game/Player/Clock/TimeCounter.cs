using System.Runtime.CompilerServices;

namespace Wildmarch.Players;

/// <summary>A countdown to a moment of the game clock. It runs in real time, so a paused game does not hold it.</summary>
/// <param name="lifetime">Ends the countdown with its owner; usually the owner's destroy token.</param>
public sealed class TimeCounter(CancellationToken lifetime) : IDisposable
{
    private const float ALREADY_OVER_DELAY = 0.1f;

    private CancellationTokenSource? _running;

    /// <summary>Starts counting, in place of any countdown that runs.</summary>
    /// <param name="onFinishTimeRemain">Runs one to two seconds after the end, so that the end is safely past.</param>
    /// <param name="onTickCallback">Gets the seconds left, once a second; the last value is 0 or less.</param>
    public void Tick(long endTimeInSeconds, Action? onFinishTimeRemain, Action<double>? onTickCallback = null)
    {
        Cancel();
        _running = CancellationTokenSource.CreateLinkedTokenSource(lifetime);
        Run(endTimeInSeconds, onFinishTimeRemain, onTickCallback, _running.Token).Forget();
    }

    public void Cancel()
    {
        _running?.Cancel();
        _running?.Dispose();
        _running = null;
    }

    public void Dispose() => Cancel();

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private static async Task Run(long end, Action? onFinish, Action<double>? onTick, CancellationToken token)
    {
        bool isAlreadyOver = end <= TimeManager.NowInSeconds;
        while (TimeManager.NowInSeconds < end)
        {
            await Wait.RealSeconds(1, token);
            onTick?.Invoke((TimeManager.ConverToDateTime(end) - TimeManager.Time).TotalSeconds);
        }
        await Wait.RealSeconds(isAlreadyOver ? ALREADY_OVER_DELAY : 1, token);
        onFinish?.Invoke();
    }
}
