namespace Wildmarch.LiveOps;

/// <summary>
/// A grow pack: a ladder of steps taken one at a time, each watched for with a video, claimed free or bought. Past
/// its last step the ladder goes round its looping steps. Only the current step can be taken, and taking it moves
/// the ladder on by one.
/// </summary>
public static class GrowPackLadder
{
    /// <summary>How many steps the window shows, the current one first.</summary>
    public const int STEPS_SHOWN = 3;

    private static PlayerShop Record => PlayerService.Instance.Player.Shop;

    public static int IndexOf(GrowPackData pack) => Record.GrowPackIndex.GetValueOrDefault(pack.DataId);

    public static List<GrowPackElementData> Shown(GrowPackData pack) => pack.GetListActive(IndexOf(pack), STEPS_SHOWN);

    public static bool IsCurrent(GrowPackData pack, GrowPackElementData step) =>
        ReferenceEquals(Shown(pack).FirstOrDefault(), step);

    /// <summary>The grow pack that a bought step belongs to.</summary>
    public static GrowPackData? PackOf(GrowPackElementData step) =>
        Array.Find(DataManager.Config.GetGrowPackConfig().Items, pack => pack.RewardsPack.Contains(step));

    /// <summary>
    /// Takes the current step once it is free or its video has been watched: grants it and moves on. False, changing
    /// nothing, for a step that is not the current one or must be bought.
    /// </summary>
    public static bool Claim(GrowPackData pack, GrowPackElementData step)
    {
        if (step.ElementType == ElementType.Pack || !IsCurrent(pack, step))
            return false;
        IAPManager.Instance.ProcessGrowPack(pack.DataId, step, ResourceEarnSourceType.GrowPack, isBuy: false);
        DataManager.Local.Save();
        return true;
    }
}
