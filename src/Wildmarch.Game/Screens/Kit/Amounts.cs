namespace Wildmarch.Screens;

/// <summary>Amounts as the interface writes them.</summary>
public static class Amounts
{
    private const int LettersFrom = 10_000;

    /// <summary>In full below ten thousand, and like "12.3K" from there on.</summary>
    public static string Short(double amount) => amount.ToLetter(true, LettersFrom);
}
