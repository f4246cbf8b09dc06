namespace Wildmarch.Screens.Challenges;

/// <summary>The portrait, name and power of a player in a list, for paper.</summary>
public sealed class ArenaPlayerTag : Row
{
    private readonly Image _avatar = new();
    private readonly Label _name = Kit.Body().Left();
    private readonly Label _power = Kit.Body(size: 32).Colored(Theme.FaintInk);

    public ArenaPlayerTag()
    {
        // Other players choose their names, and must not choose how they are drawn.
        _name.IsRich = false;
        this.With(
            Stack(_avatar).Size(112).Padding(8).Background(Theme.Blue.Framed),
            Column(_name, Row(Kit.Icon(Icons.Swords, 42), _power).Gap(8).Justify(Align.Start)).Gap(2).Grow()
        );
    }

    public void Show(string? name, string? icon, double power)
    {
        (_name.Text, _power.Text) = (name ?? "", Amounts.Power(power));
        _avatar.Sprite = SpriteAssetsLoader.GetPlayerIcon(icon);
    }
}
