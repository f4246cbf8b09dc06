namespace Wildmarch.Players;

/// <summary>A one-shot timer on the scene's scaled time. <see cref="TickManager"/> makes and runs it.</summary>
public sealed class TickTimer(int id, float rate, Action? onCompleted, Action<int> onFinished)
{
    public int Id { get; } = id;

    /// <summary>The delay in seconds.</summary>
    public float Rate { get; } = Math.Max(0, rate);

    public float CurrentRate { get; private set; }

    public float GetCurrentPercent() => Rate > 0 ? CurrentRate / Rate : 1;

    public void Tick(float deltaTime)
    {
        CurrentRate += deltaTime;
        if (CurrentRate >= Rate)
            InstantlyDone();
    }

    public void InstantlyDone()
    {
        CurrentRate = 0;
        onCompleted?.Invoke();
        onFinished(Id);
    }

    public void Cancel()
    {
        CurrentRate = 0;
        onFinished(Id);
    }
}
