namespace Wildmarch.Battle.Skills;

/// <summary>Whom the supporting enemies may work on.</summary>
internal static class Teammates
{
    /// <summary>A character's living teammates, the invisible too, but neither itself nor a boss.</summary>
    /// <param name="range">0 or less for any distance.</param>
    public static List<CharacterEntity> MinionsWithin(this CharacterEntity self, float range)
    {
        var mates = self.EntitiesManager.GetClosestTeammates(
            self.Model,
            self.Position,
            null,
            range,
            ignoreAutoFind: true
        );
        mates.RemoveAll(found => found.Interactable == self || found.Interactable.IsBoss);
        return mates.ConvertAll(found => found.Interactable);
    }
}
