namespace Wildmarch.Battle.Visuals;

/// <summary>
/// The numbers, texts and banners that rise from a fight. A scene that shows them binds this; a fight that nobody
/// watches goes without.
/// </summary>
public interface IFloatingVisuals
{
    void DislayDamageVisual(string key, double value, bool isCrit, bool isShield, Vector2 position);

    void DislayDamageVisualMissed(string key, Vector2 position);

    void DislayBonusVisual(string text, Vector2 position);

    void DislayCardBuffVisual(CardBuffModel card, Vector2 position);

    void DislayCastSkillVisual(SkillType skillType, int skillDataId, Vector2 position);

    Task ShowSkillSplash(string sourceId, CancellationToken token);
}
