using System.Globalization;
using Wildmarch.Screens.Battle;

namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check the battle's speed as its button shows it and as the battle runs.</summary>
public static class SpeedSteps
{
    /// <summary>Fails unless the speed button reads x1 or x1.5 and the battle runs at that speed.</summary>
    [Step("expect-speed")]
    public static void ExpectSpeed(HeadlessGame game, float factor)
    {
        game.WaitFor("speed");
        var button = Stage.Find<BattleSpeedButton>()!;
        var label = button.Button.Find<Label>()!.Text;
        var isFast = DataManager.Transitioned.OnFastBattle;
        var named = factor.ToString(CultureInfo.InvariantCulture);
        if (label != $"x{named}" || isFast != (factor > 1) || DataManager.Transitioned.GameSpeed != factor)
            throw new InvalidOperationException($"The speed button reads {label} and the battle runs fast: {isFast}.");
    }
}
