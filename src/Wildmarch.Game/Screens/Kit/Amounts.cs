namespace Wildmarch.Screens;

/// <summary>Amounts as the interface writes them.</summary>
public static class Amounts
{
    private const int LETTERS_FROM = 10_000;

    /// <summary>In full below ten thousand, and like "12.3K" from there on.</summary>
    public static string Short(double amount) => amount.ToLetter(true, LETTERS_FROM);

    /// <summary>
    /// A power, rounded to the whole number first as the running counters round it, so that every place that shows
    /// one power shows it alike: 121,249.6 is 121.3K on the top bar as on the gear tab.
    /// </summary>
    public static string Power(double power) => Short(Math.Round(power));
}
