namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check how a button looks to the player: its colour, and whether it looks able to act.</summary>
public static class LookSteps
{
    public enum Look
    {
        /// <summary>Drawn as one that can't act now.</summary>
        Disabled,
        Enabled,

        /// <summary>The colour of what destroys or loses something.</summary>
        Red,
        Green,
    }

    [Step("expect-look")]
    public static void ExpectLook(HeadlessGame game, string name, Look look)
    {
        if (game.WaitFor(name) is not PerfectButton button)
            throw new InvalidOperationException($"{name} is not a button.");
        var seen = look switch
        {
            Look.Disabled => button.LooksDisabled,
            Look.Enabled => !button.LooksDisabled,
            Look.Red => button is KitButton { Palette: var red } && red == Theme.Red,
            _ => button is KitButton { Palette: var green } && green == Theme.Green,
        };
        if (!seen)
            throw new InvalidOperationException($"{name} does not look {look.ToString().ToLowerInvariant()}.");
    }
}
