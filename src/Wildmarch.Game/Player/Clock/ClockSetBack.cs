namespace Wildmarch.Players;

/// <summary>The device's clock was found behind what the time service had said before.</summary>
/// <param name="Back">How far it went back.</param>
/// <param name="DaysAhead">
/// How many days the game now runs ahead of the device, where it went back by more than a day; 0 where the game's time
/// waits instead for the device to catch up.
/// </param>
/// <param name="Held">
/// How far the game's time stands beyond those whole days, where it waits, while the game is closed, for the device to
/// catch up: what was played ahead of the device that falls short of a day.
/// </param>
public sealed record ClockSetBack(TimeSpan Back, int DaysAhead, TimeSpan Held);

/// <summary>The clock was found set back, and <see cref="TimeManager.TakeSetBack"/> holds what to tell.</summary>
public readonly record struct ClockSetBackMessage : IMessage;
