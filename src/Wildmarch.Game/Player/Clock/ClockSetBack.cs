namespace Wildmarch.Players;

/// <summary>The device's clock was found behind what the time service had said before.</summary>
/// <param name="Back">How far it went back.</param>
/// <param name="DaysAhead">
/// How many days the game now runs ahead of the device, where it went back by more than a day; 0 where the game's time
/// waits instead for the device to catch up.
/// </param>
public sealed record ClockSetBack(TimeSpan Back, int DaysAhead);

/// <summary>The clock was found set back, and <see cref="TimeManager.TakeSetBack"/> holds what to tell.</summary>
public readonly record struct ClockSetBackMessage : IMessage;
