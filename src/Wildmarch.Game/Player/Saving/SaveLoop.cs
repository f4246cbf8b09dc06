using System.Globalization;

namespace Wildmarch.Players;

/// <summary>Runs a save pass twice a second of real time, and a last one when the game is closed.</summary>
internal sealed class SaveLoop(PlayerService service) : Node
{
    private const float PASS_SECONDS = 0.5f;
    private const string CLOCK_TIME = "HH:mm";

    private float _sincePass;
    private float _uncountedSeconds;

    protected override void OnUpdate()
    {
        _sincePass += Time.RealDeltaTime;
        if (_sincePass < PASS_SECONDS)
            return;

        _uncountedSeconds += _sincePass;
        _sincePass = 0;
        service.Player.Tracking.OnlineTime += (long)_uncountedSeconds;
        _uncountedSeconds %= 1;
        service.SaveToDevice();
    }

    protected override void OnAppQuit()
    {
        // Seeds, blessings and the time played change without asking for a save.
        service.Save().Forget();
        service.SaveToDevice();
        // The toast that said so came once, when the writes began to fail, and the player may have thought it past.
        if (service.UnsavedSince is { } since && service.FailingWrite is { } failure)
        {
            Log.Warning($"The game closed while its saves still failed; what changed since {since:u} is lost.");
            Device.FarewellNotice = Tr(
                "save_lost_at_quit",
                since.ToString(CLOCK_TIME, CultureInfo.InvariantCulture),
                WhatToMend(failure)
            );
        }
    }

    // The last failure's, which the pass just above has met again: what the player must mend is what fails now.
    private static string WhatToMend(FailedWrite failure) =>
        failure.Fault switch
        {
            DiskFault.NoRoom => Tr("save_fault_no_room", failure.Path),
            DiskFault.NoRight => Tr("save_fault_no_right", failure.Path),
            _ => Tr("save_fault_other", failure.Path, failure.Detail),
        };
}
