namespace Wildmarch.Battle.Visuals;

/// <summary>The bars and icons over a character. A character finds its HUD among its children, and can do without.</summary>
public interface ICharacterHUD
{
    /// <summary>Starts over for a new life, with the model's kind, side, health and shield.</summary>
    void Init(CharacterModel model, bool isWorldBoss);

    void SetVisibility(bool isVisible);

    void UpdateHealthBar(float currentHP, float currentShield, float maxHP, float maxShield);

    void ShowRageBar(bool show);

    void UpdateRageBar(float currentRage, float maxRage);

    void SetRageTriggerColor();

    void SetRageProgressColor();

    void SetAttackNumberMax(int numberMax, int index);

    void UpdateAtkNumber(int number);

    /// <summary>Shows the icon of a source. Everything from that source shares it.</summary>
    IStatusIcon GetStatusEffect(StatSourceType sourceType, string sourceId);

    void HideStatusEffect(StatSourceType sourceType, string sourceId);
}

/// <summary>The icon of a lasting effect, with its stack number.</summary>
public interface IStatusIcon
{
    void SetNumber(int number);
}
