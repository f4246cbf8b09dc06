namespace Wildmarch.Battle.Skills;

/// <summary>Whom the supporting enemies may work on.</summary>
internal static class Teammates
{
    /// <summary>
    /// A character's living teammates, the invisible too, but neither itself nor a boss, nearest first. Only those
    /// that pass <paramref name="also"/> are put in order, which in a crowd is most of the work.
    /// </summary>
    /// <param name="range">0 or less for any distance.</param>
    public static List<CharacterEntity> MinionsWithin(
        this CharacterEntity self,
        float range,
        Predicate<CharacterEntity>? also = null
    ) =>
        self
            .EntitiesManager.GetClosestTeammates(
                self.Model,
                self.Position,
                null,
                range,
                ignoreAutoFind: true,
                keep: mate => mate != self && !mate.IsBoss && also?.Invoke(mate) != false
            )
            .ConvertAll(found => found.Interactable);
}
