namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check the artifact and the glow, and the hero's power before and after a change.</summary>
public static class AdvanceSteps
{
    private static double s_notedPower;

    private static AdvanceKind Kind(string name) =>
        AdvanceKind.All.FirstOrDefault(kind => kind.Name == name)
        ?? throw new ArgumentException($"No such kind: {name}; it is artifact or glow.");

    /// <summary>Checks the account's level and the experience put into it.</summary>
    [Step("expect-advance")]
    public static void ExpectAdvance(HeadlessGame game, string kind, int level, int exp)
    {
        var of = Kind(kind);
        if ((of.Level(), of.Exp()) != (level, exp))
            throw new InvalidOperationException($"The {kind} is at level {of.Level()} with {of.Exp()} experience.");
    }

    /// <summary>Checks an advanced form: unlocked (1) or not (0), its stars, and its fragments.</summary>
    [Step("expect-form")]
    public static void ExpectForm(HeadlessGame game, string kind, int id, int unlocked, int stars, int fragments)
    {
        var form = Kind(kind).Get(id);
        if ((form?.IsActived == true, form?.Stars ?? 0, form?.Quantity ?? 0) != (unlocked == 1, stars, fragments))
            throw new InvalidOperationException(
                form is null
                    ? $"The player has no {kind} {id}."
                    : $"The {kind} {id} is {(form.IsActived ? "unlocked" : "locked")} with {form.Stars} stars and {form.Quantity} fragments."
            );
    }

    /// <summary>Checks which form is equipped; 0 for none.</summary>
    [Step("expect-equipped-form")]
    public static void ExpectEquipped(HeadlessGame game, string kind, int id)
    {
        int equipped = Math.Max(0, Kind(kind).EquippedId());
        if (equipped != id)
            throw new InvalidOperationException($"The equipped {kind} is {equipped}.");
    }

    /// <summary>Remembers the power of the hero in battle, for a later step to compare.</summary>
    [Step("note-power")]
    public static void NotePower(HeadlessGame game) => s_notedPower = CommonUtils.GetPowerGlobal();

    /// <summary>Compares the hero's power with the one noted: "higher", "lower" or "same"; then notes the new one.</summary>
    [Step("expect-power")]
    public static void ExpectPower(HeadlessGame game, string change)
    {
        double power = CommonUtils.GetPowerGlobal();
        bool holds = change switch
        {
            "higher" => power > s_notedPower + 0.5,
            "lower" => power < s_notedPower - 0.5,
            "same" => Math.Abs(power - s_notedPower) < 0.5,
            _ => throw new ArgumentException($"No such change: {change}; it is higher, lower or same."),
        };
        if (!holds)
            throw new InvalidOperationException($"The hero's power is {power:F0}; it was {s_notedPower:F0}.");
        s_notedPower = power;
    }
}
