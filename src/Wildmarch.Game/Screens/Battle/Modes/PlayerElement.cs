/*
 * Lays out one player's avatar, name and power above a health bar. Load fills in the first three
 * from a PlayerPower, while the bar is exposed through Health for the screen to update during the
 * fight.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>One side of an arena match: who it is, how strong, and how its hero fares.</summary>
public sealed class PlayerElement : Column
{
    private const float AVATAR_SIZE = 136;

    /// <summary>
    /// 16 less than the frame: a 120 icon centred in 136 leaves a rim of 8 on each side, where the
    /// side's colour shows.
    /// </summary>
    private readonly Image _avatar = Kit.Icon(size: AVATAR_SIZE - 16).Centered();
    private readonly Label _name = Kit.Text(size: 38);
    private readonly Label _power = Kit.Text(size: 34);

    public PlayerElement(Palette side)
    {
        Health = new HPProgressBar(side).Height(56);
        this.Gap(16)
            .With(
                Row(
                        Stack(_avatar).Size(AVATAR_SIZE).Background(side.Flat),
                        Column(_name.Left(), Row(Kit.Icon(Icons.Flame, 48), _power.Left().Grow()).Gap(8)).Gap(8).Grow()
                    )
                    .Gap(18),
                Health
            );
    }

    public HPProgressBar Health { get; }

    public void Load(PlayerPower player)
    {
        // A player without a name gets an empty label.
        _name.Text = player.DisplayName ?? "";
        _power.Text = Amounts.Power(player.Power);
        _avatar.Sprite = SpriteAssetsLoader.GetPlayerIcon(player.Avatar);
    }
}
