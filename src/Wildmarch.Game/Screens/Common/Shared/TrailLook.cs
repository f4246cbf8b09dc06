namespace Wildmarch.Screens.Common;

/// <summary>How each trail of the trail pass looks, by its season's data id: its name, colours and banner.</summary>
public static class TrailLook
{
    /// <summary>Clover, acorn and star trails, matching their banners.</summary>
    private static readonly Palette[] TitleColors = [Theme.Green, Theme.Orange, Theme.Purple];

    /// <summary>The look of a data id; one past the looks there are takes the first.</summary>
    public static int IndexOf(int dataId) => dataId >= 0 && dataId < TitleColors.Length ? dataId : 0;

    public static Palette PaletteOf(int dataId) => TitleColors[IndexOf(dataId)];

    public static string BannerOf(int dataId) => $"passes/trail_banner_{IndexOf(dataId)}";

    public static string NameOf(int dataId) => Tr($"battle_pass_jack_pot_title_{dataId}");
}
