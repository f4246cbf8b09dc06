/*
 * Shows a given number of battle points in a window without a close button, and pays them into the
 * battle's resources when the player claims them.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>Lets the player claim a number of battle points.</summary>
public sealed class MiniGameSelectPointPanel : BattleOverlay
{
    private readonly Label _amount = Kit.Text(size: Theme.HugeText);
    private int _point;

    [Inject]
    private readonly GameResourceManager _resources = null!;

    public MiniGameSelectPointPanel() =>
        Add(
            Kit.Window(
                    "battle_points_title",
                    Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.BattleCoin), 160), _amount).Centered(),
                    Kit.ConfirmButton("claim", Claim)
                )
                .WithoutClose()
        );

    public void ShowPopup(int point) => (_point, _amount.Text, Active) = (point, $"{point}", true);

    /// <summary>
    /// The amount is cleared along with hiding the panel, so a second claim before the next
    /// ShowPopup would add 0 and not pay the same points twice.
    /// </summary>
    private void Claim()
    {
        _resources.AddBattlePoint(_point);
        (_point, Active) = (0, false);
    }
}
