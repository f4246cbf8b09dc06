namespace Wildmarch.Definitions;

public static partial class Extensions
{
    public static Label SetNumber(this Label label, double number, bool isLetter = true, float minLetter = SUFFIX_STEP)
    {
        label.Text = isLetter ? number.ToLetter(true, minLetter) : $"{number}";
        return label;
    }

    /// <summary>Runs from the number that the label shows to a new one, with no swell or colour.</summary>
    public static Label UpdateNumberNoneAnim(
        this Label label,
        double number,
        bool isLetter = true,
        float minLetter = SUFFIX_STEP,
        float timeChange = 1
    )
    {
        double shown = ReadShown(label.Text);
        if (shown != number)
            Tween
                .To(() => shown, value => label.SetNumber(value, isLetter, minLetter), number, timeChange)
                .SetEase(Ease.Linear)
                .SetTarget(label);
        return label;
    }

    // The suffixes that labels are written with come first: as a column letter, K would be eleven steps of a thousand.
    private static double ReadShown(string text)
    {
        string digits = string.Concat(text.TakeWhile(symbol => !char.IsLetter(symbol)));
        int steps = Array.IndexOf(s_bigNumberSuffixes, text[digits.Length..]);
        return steps > 0 ? digits.ToNumber() * Math.Pow(SUFFIX_STEP, steps) : text.ToNumber();
    }
}
