namespace Wildmarch.Presentation;

public static partial class AudioConstants
{
    /// <summary>The die rattles as it tumbles.</summary>
    public const string DICE_ROLL = "sfx_dice_roll";

    /// <summary>The die lands on the felt.</summary>
    public const string DICE_DROP = "sfx_dice_drop";

    /// <summary>The marker hops onto the next square.</summary>
    public const string DICE_STEP = "sfx_dice_step";
}
