/*
 * Carries three multipliers and a level bonus as one value. The operators combine two scalers
 * field by field into a new object and leave both operands as they were. The properties stay
 * settable, so code that shares an instance also shares later changes to it.
 */
using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>Multipliers on a spawned character's level stats.</summary>
public sealed class CharacterStatScaler
{
    /// <summary>
    /// Leaves the multipliers at 0, not 1, so this is not the neutral scaler; use NoScaled for
    /// that.
    /// </summary>
    public CharacterStatScaler() { }

    public CharacterStatScaler(float hpScaler, float attackScaler, float fixedDamageReductionScaler, int zoneLevelBonus)
    {
        HpScaler = hpScaler;
        AttackScaler = attackScaler;
        FixedDamageReductionScaler = fixedDamageReductionScaler;
        ZoneLevelBonus = zoneLevelBonus;
    }

    /// <summary>A copy of <paramref name="scaler"/>, or of <see cref="NoScaled"/> for null.</summary>
    public CharacterStatScaler(CharacterStatScaler? scaler)
        : this(
            scaler?.HpScaler ?? 1,
            scaler?.AttackScaler ?? 1,
            scaler?.FixedDamageReductionScaler ?? 1,
            scaler?.ZoneLevelBonus ?? 0
        ) { }

    /// <summary>
    /// Builds a new object at each read, so a caller may change its copy without affecting others.
    /// </summary>
    public static CharacterStatScaler NoScaled => new(1, 1, 1, 0);

    /// <summary>
    /// The JSON names are the contract with stored data: a C# property can be renamed freely, but
    /// its JSON name cannot.
    /// </summary>
    [JsonPropertyName("hpScaler")]
    public float HpScaler { get; set; }

    [JsonPropertyName("attackScaler")]
    public float AttackScaler { get; set; }

    [JsonPropertyName("fixedDamageReductionScaler")]
    public float FixedDamageReductionScaler { get; set; }

    [JsonPropertyName("zoneLevelBonus")]
    public int ZoneLevelBonus { get; set; }

    /// <summary>
    /// Adds whole multipliers, so an increase must be given as the difference: 1.5 + 0.25 gives
    /// 1.75, while adding 1.25 gives 2.75.
    /// </summary>
    public static CharacterStatScaler operator +(CharacterStatScaler a, CharacterStatScaler b) =>
        new(
            a.HpScaler + b.HpScaler,
            a.AttackScaler + b.AttackScaler,
            a.FixedDamageReductionScaler + b.FixedDamageReductionScaler,
            a.ZoneLevelBonus + b.ZoneLevelBonus
        );

    public static CharacterStatScaler operator *(CharacterStatScaler a, CharacterStatScaler b) =>
        new(
            a.HpScaler * b.HpScaler,
            a.AttackScaler * b.AttackScaler,
            a.FixedDamageReductionScaler * b.FixedDamageReductionScaler,
            a.ZoneLevelBonus * b.ZoneLevelBonus
        );
}
