namespace Wildmarch.Screens.Common;

/// <summary>
/// What a hero holds wherever it is shown. A hero with no attack of its own fights with the weapon the player wears,
/// so that weapon is in its hands on every screen as it is in battle; another keeps the weapon it was drawn with.
/// </summary>
public static class HeroArms
{
    /// <summary>The worn weapon's id, or null where the hero keeps its own.</summary>
    public static string? WornWeaponOf(string heroId) =>
        DataManager.Config.Hero(heroId).AttackType == AttackType.None
        && DataManager.Local.GetEquipmentDataBySlotType(EquipmentType.Weapon) is [var weapon, ..]
            ? $"{weapon.Id}"
            : null;

    /// <summary>Puts the worn weapon in the figure's hands where the hero holds it, and leaves its own otherwise.</summary>
    public static void Arm(Skeleton skeleton, string heroId)
    {
        if (WornWeaponOf(heroId) is { } weapon)
            skeleton.SetAttachment(FigureClips.WeaponSlot, weapon);
    }
}
