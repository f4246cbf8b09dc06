namespace Wildmarch.Players;

/// <summary>What every reward track with a free and a premium lane saves, in an event or on its own.</summary>
public interface IPassRecord
{
    int PremiumLevel { get; set; }

    bool IsActivePremium { get; }

    /// <summary>The levels whose free reward was claimed.</summary>
    List<int> FreeReceived { get; }

    /// <summary>The levels whose premium reward was claimed.</summary>
    List<int> PremiumReceived { get; }
}
