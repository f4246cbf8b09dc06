/*
 * It listens to no event, so the owner must call one of the public methods for a number to appear
 * and again after each change. Both compute the power anew through CommonUtils.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The player's power as a number that runs to each new value, when its owner asks.</summary>
public sealed class UIPower : Row
{
    private readonly TextValueChangeElement _power = new(
        Theme.Outlined with
        {
            Size = Theme.LargeText,
            Color = Theme.Highlight,
        }
    )
    {
        IsLetter = true,
    };

    public UIPower() =>
        this.Gap(10).Padding(28, 6).Centered().Background(Theme.Pill).With(Kit.Icon(Icons.Swords, 64), _power);

    public void OnPowerUpdated() => ForcePowerUpdated(isUpdate: true);

    public void ForcePowerUpdated(bool isUpdate) => Show(CommonUtils.GetPowerGlobal(), isUpdate);

    /// <summary>
    /// Both branches round up alike, so a number that ran and one set at once agree.
    /// </summary>
    private void Show(double power, bool animated)
    {
        if (animated)
            _power.UpdateNumber(power, isCeiling: true);
        else
            _power.SetNumber(power, isCeiling: true);
    }
}
