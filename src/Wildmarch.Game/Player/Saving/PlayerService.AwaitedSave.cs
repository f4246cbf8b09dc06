namespace Wildmarch.Players;

public sealed partial class PlayerService
{
    private readonly List<AwaitedSave> _awaitingSave = [];

    /// <summary>
    /// True once the device holds the progress as it stands now: at once where it does already, else after the first
    /// pass that writes it. False where a load replaces the progress first, so that what it held was never saved. For
    /// what must not be told to others before it is safe, such as that a service's gift is granted.
    /// </summary>
    public Task<bool> WhenProgressSaved()
    {
        if (_stores is { } stores && stores.Data.IsOnDevice)
            return Task.FromResult(true);
        var awaited = new AwaitedSave(Player.PlayerData);
        _awaitingSave.Add(awaited);
        return awaited.Saved.Task;
    }

    /// <param name="awaited">How many of the first waiting were there before the pass, which covers only those.</param>
    private void TellAwaitingSave(int awaited, bool isProgressSaved)
    {
        var told = new List<(AwaitedSave Awaited, bool IsSaved)>();
        for (var index = awaited - 1; index >= 0; index--)
        {
            var waiting = _awaitingSave[index];
            bool isReplaced = !ReferenceEquals(waiting.Progress, Player.PlayerData);
            if (!isReplaced && !isProgressSaved)
                continue;
            _awaitingSave.RemoveAt(index);
            told.Add((waiting, !isReplaced));
        }
        foreach (var (waiting, isSaved) in told)
            waiting.Saved.SetResult(isSaved);
    }

    private sealed class AwaitedSave(PlayerData progress)
    {
        public PlayerData Progress { get; } = progress;

        // Those who wait go on at a later step of the loop, not inside the save pass.
        public TaskCompletionSource<bool> Saved { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
