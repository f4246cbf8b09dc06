namespace Wildmarch.Battle.Visuals;

/// <summary>The pooled ghost of a hero, under its id and "_side", that delivers its counters and extra swings.</summary>
public interface ISwingFigure
{
    /// <param name="color">None for the figure's own colours.</param>
    void Swing(CharacterEntity owner, CharacterWeaponPlayedData swing, Color? color);
}
