namespace Wildmarch.Workbench.Play;

/// <summary>Steps that settle where the jackpot's wheel lands, so that a script can win what it means to.</summary>
public static class JackpotSteps
{
    /// <summary>Every draw from now on falls in the middle of the weight of the wheel's slot at this place, from 0.</summary>
    [Step("jackpot-lands")]
    public static void Lands(HeadlessGame game, int slot)
    {
        var slots = JackpotWheel.Slots;
        var total = slots.Sum(row => row.Rate);
        var below = slots.Take(slot).Sum(row => row.Rate);
        Rng.Source = new ShareDraws((below + slots[slot].Rate / 2) / total);
    }

    private sealed class ShareDraws(double share) : Random(0)
    {
        public override int Next(int minValue, int maxValue) => minValue + (int)(share * (maxValue - minValue));

        public override int Next(int maxValue) => (int)(share * maxValue);

        public override double NextDouble() => share;
    }
}
