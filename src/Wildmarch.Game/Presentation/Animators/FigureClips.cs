namespace Wildmarch.Presentation;

/// <summary>The clips that every character rig has, and the names that go with them.</summary>
public static class FigureClips
{
    public const string Idle = "idle";
    public const string Move = "move";
    public const string Dash = "dash";
    public const string Hurt = "hurt";
    public const string Die = "die";
    public const string Appear = "appear";
    public const string Victory = "victory";

    /// <summary>Moves only cape, crest and aura, so it can loop on a track above any other clip.</summary>
    public const string Special = "special";

    public const string Attack = "attack";
    public const string Shoot = "shoot";
    public const string Precast = "precast";
    public const string Cast = "cast";
    public const string Backswing = "backswing";
    public const string Attack1 = "attack_1";
    public const string Attack2 = "attack_2";
    public const string Attack3 = "attack_3";

    /// <summary>The event that the attacks, <see cref="Shoot"/> and <see cref="Cast"/> each raise once.</summary>
    public const string HitEvent = "hit";

    /// <summary>The slot in a hero's hand. Its attachments are named by equipment id.</summary>
    public const string WeaponSlot = "weapon";

    /// <summary>Where shots leave a figure.</summary>
    public const string FirePoint = "fire_point";
}
