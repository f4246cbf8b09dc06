using Wildmarch.Screens.Battle;

namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check the battle's speed as its button shows it and as the battle runs.</summary>
public static class SpeedSteps
{
    /// <summary>Fails unless the speed button reads x1 or x2 and the battle runs at that speed.</summary>
    [Step("expect-speed")]
    public static void ExpectSpeed(HeadlessGame game, int factor)
    {
        game.WaitFor("speed");
        var button = Stage.Find<BattleSpeedButton>()!;
        var label = button.Button.Find<Label>()!.Text;
        var isFast = DataManager.Transitioned.OnFastBattle;
        if (label != $"x{factor}" || isFast != (factor == 2))
            throw new InvalidOperationException($"The speed button reads {label} and the battle runs fast: {isFast}.");
    }
}
