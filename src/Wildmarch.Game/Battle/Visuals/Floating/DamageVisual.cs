using System.Globalization;

namespace Wildmarch.Battle.Visuals;

/// <summary>A number, or a word such as "Miss", over a character.</summary>
/// <param name="damageColor">Tells whose health was lost.</param>
/// <param name="isOverAHero">Shows what a hero lost or gained.</param>
public sealed class DamageVisual(Color damageColor, bool isOverAHero = false) : FloatingVisual
{
    public const float FullSize = 1.75f;
    public const float PlainDamageSize = 0.8f * FullSize;

    /// <summary>A hit that is small beside the others of the moment: smaller still, and gone sooner.</summary>
    public const float SmallDamageSize = 0.55f * FullSize;

    private const float SMALL_PACE = 1.7f;

    // The outline reaches an eighth of the size beyond the glyphs on every side.
    private const float LINE_SHARE = 1.05f;
    private const float SIDE_PADDING = 0.3f;

    private const float WORD_SIZE = 1.15f;
    private const float BADGE_SIZE = 1.7f;
    private const float CRIT_TILT = 7;
    private const int TEXT_ORDER = 10;

    private static readonly Color HealColor = Color.Hex(0x8df06e);
    private static readonly Color ShieldColor = Color.Hex(0x8fe3ff);
    private static readonly Color CritColor = Color.Hex(0xffd23d);
    private static readonly Color BonusColor = Color.Hex(0xffb13d);

    // A burst's hits on like targets are alike, so the text of the last amount serves the next of that amount. Each
    // thread keeps its own, as games run side by side in the tests.
    [ThreadStatic]
    private static double _lastAmount;

    [ThreadStatic]
    private static CultureInfo? _lastCulture;

    [ThreadStatic]
    private static string? _lastText;

    private readonly SpriteVisual _critBadge = new("hud/crit") { Layer = SortLayer.Overlay, Size = new(BADGE_SIZE) };

    public TextVisual Label { get; } = new();

    public bool IsOverAHero => isOverAHero;

    /// <summary>Where a bonus word was said; none for a number or a miss.</summary>
    public Vector2? SaidAt { get; private set; }

    public override Vector2 Room => _room;

    private Vector2 _room;

    // Clear of the health bar.
    protected override float HeightOffset => 2.4f;

    /// <param name="value">The change of health or shield: negative for a loss.</param>
    /// <param name="isSmall">Small beside the others of the moment. A critical hit is never shown small.</param>
    public void Init(Vector2 spawnPosition, double value, bool isCrit, bool isShield, bool isSmall = false)
    {
        var amount = TextOf(Math.Abs(value));
        var (size, pace) = isSmall && !isCrit ? (SmallDamageSize, SMALL_PACE) : (FullSize, 1f);
        if (value > 0)
            Show(spawnPosition, $"+{amount}", isShield ? ShieldColor : HealColor, size, isCrit, pace);
        else if (isCrit)
            Show(spawnPosition, value < 0 ? amount : "", CritColor, FullSize, isCrit: value < 0);
        else
            Show(spawnPosition, value < 0 ? amount : "", damageColor, Math.Min(size, PlainDamageSize), pace: pace);
    }

    public void InitMissedDamage(Vector2 spawnPosition) =>
        Show(spawnPosition, Tr("miss_damage"), Color.White, WORD_SIZE);

    /// <summary>Starts a line higher, clear of the number that usually comes with it.</summary>
    public void InitBonus(string text, Vector2 spawnPosition)
    {
        Show(spawnPosition + new Vector2(0, FullSize), text, BonusColor, WORD_SIZE);
        SaidAt = spawnPosition;
    }

    private static string TextOf(double amount)
    {
        var culture = CultureInfo.CurrentCulture;
        if (_lastText is null || amount != _lastAmount || culture != _lastCulture)
            (_lastAmount, _lastCulture, _lastText) = (amount, culture, amount.ToLetter());
        return _lastText;
    }

    protected override void OnCreated()
    {
        Add(_critBadge);
        Add(Label);
    }

    protected override void Fade(float share)
    {
        Label.Color = Label.Color.WithAlpha(share);
        _critBadge.Color = Color.White.WithAlpha(share);
    }

    private void Show(Vector2 spawnPosition, string text, Color color, float size, bool isCrit = false, float pace = 1)
    {
        SaidAt = null;
        (Label.Text, Label.Color, Label.FontSize) = (text, color, size);
        Label.Order = _critBadge.Order = isCrit ? TEXT_ORDER + 1 : TEXT_ORDER;
        Rotation = isCrit ? CRIT_TILT : 0;
        _critBadge.Active = isCrit;
        var width = Label.Width;
        _critBadge.Position = new(-(width + BADGE_SIZE) / 2, 0);
        // The badge hangs off the left, so a critical number takes room for it on both sides.
        _room = new(
            text.Length == 0 ? 0 : width + SIDE_PADDING * size + (isCrit ? 2 * BADGE_SIZE : 0),
            text.Length == 0 ? 0 : Math.Max(size, isCrit ? BADGE_SIZE : 0) * LINE_SHARE
        );
        BeginShow(spawnPosition, new(Rng.Range(-1f, 1f), Rng.Value), pace);
    }
}
