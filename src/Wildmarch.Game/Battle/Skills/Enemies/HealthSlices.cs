namespace Wildmarch.Battle.Skills;

/// <summary>Cuts a character's health into equal slices, and tells when more of them are gone than ever before.</summary>
public sealed class HealthSlices(CharacterModel owner, int count)
{
    /// <summary>The most slices that were missing at once. Healing does not lower it.</summary>
    public int Lost { get; private set; }

    /// <summary>Answers how many slices have newly gone.</summary>
    public int Update()
    {
        var missing = count > 0 ? (int)((owner.MaxHp - owner.CurrentHp) / (owner.MaxHp / count)) : 0;
        var fresh = Math.Max(0, missing - Lost);
        Lost += fresh;
        return fresh;
    }
}
