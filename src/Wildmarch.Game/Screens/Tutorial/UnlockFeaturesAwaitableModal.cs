/*
 * Plays an unlock announcement that needs no tap. Initialize fills in the texts and icon and
 * starts Play without waiting for it; Play then runs the stages strictly one after another and
 * closes the window itself. Each wait takes DestroyToken, which ties the sequence to the life of
 * the window.
 */
namespace Wildmarch.Screens.Tutorial;

/// <param name="flyToTransform">A widget, or a node of the world.</param>
/// <param name="timeDisplay">For how many seconds the texts stay.</param>
public sealed class UnlockedFeatureAwaitableModalData(
    FeatureUnlockedType featureType,
    Node flyToTransform,
    float timeDisplay,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public FeatureUnlockedType FeatureType { get; } = featureType;

    public Node FlyToTransform { get; } = flyToTransform;

    public float TimeDisplay { get; } = timeDisplay;
}

/// <summary>Announces a feature by itself: a lock shakes and breaks, the texts show for a time, and the icon flies off.</summary>
[Template(Id)]
public sealed class UnlockFeaturesAwaitableModal : Modal<UnlockedFeatureAwaitableModalData>
{
    public const string Id = "prefab_modal_unlock_features";

    private const float ICON_SCALE = 3;
    private const float SHAKE_SECONDS = 0.8f;
    private const float FLY_SECONDS = 0.8f;
    private const float SPARKLE_SECONDS = 0.2f;

    /// <summary>
    /// A feature without an entry here is announced with a null sprite, while its texts still show.
    /// </summary>
    private static readonly Dictionary<FeatureUnlockedType, string> FeatureIcons = new()
    {
        [FeatureUnlockedType.Gacha] = Icons.Chest,
        [FeatureUnlockedType.PortalGate] = Icons.Swords,
        [FeatureUnlockedType.RequestBoard] = Icons.Scroll,
        [FeatureUnlockedType.BaseMainBuilding] = Icons.Shop,
        [FeatureUnlockedType.ManagerHero] = Icons.Helmet,
        [FeatureUnlockedType.ManagerTeam] = Icons.Crown,
        [FeatureUnlockedType.AdventureMap] = Icons.Search,
        [FeatureUnlockedType.Camp] = Icons.Flame,
    };

    private readonly FeatureAnnouncement _announcement = new();
    private readonly Image _lock = Kit.Icon(Icons.Lock, 240);

    protected override Widget Build() => Stack(_announcement, _lock);

    protected override void Initialize(UnlockedFeatureAwaitableModalData data)
    {
        // The enum member's name is the text key, PortalGate giving portal_gate, so renaming a
        // member changes which texts are looked up.
        var key = data.FeatureType.ToString().ToSnakeCase();
        _announcement.Set(
            LocalizationUtils.GetUnlockedFeatureLocalized(key, isDescription: false),
            LocalizationUtils.GetUnlockedFeatureLocalized(key, isDescription: true),
            FeatureIcons.TryGetValue(data.FeatureType, out var icon) ? Sprites.Get(icon) : null,
            ICON_SCALE
        );
        Play().Forget();
    }

    private async Task Play()
    {
        _announcement.Icon.Grey = true;
        // The swing grows with t over five full turns of the sine: 4 at t = 0.25, -15.2 at t =
        // 0.95, and 0 again at t = 1.
        await Tween
            .To(0, 1, SHAKE_SECONDS, t => _lock.Rotation = 16 * t * MathF.Sin(5 * MathF.Tau * t))
            .SetTarget(_lock)
            .AsTask(DestroyToken);
        _announcement.Icon.Grey = _lock.Active = false;
        _announcement.ShowTexts(true);
        await Wait.Seconds(Data.TimeDisplay, DestroyToken);

        var target = Data.FlyToTransform;
        // Read only after the texts have had their time, so the icon heads for where the target is
        // now. A widget's position is used as it is; a world node's must be projected onto the
        // canvas.
        var point = target is Widget ? target.WorldPosition : Camera.Main.WorldToCanvas(target.WorldPosition);
        await _announcement.FlyTo(point, endScale: 0.5f, FLY_SECONDS).AsTask(DestroyToken);
        _announcement.Icon.Active = false;
        Add(new SparkleBurst()).CanvasCenter = point;
        // The sparkles are a child of this window, so closing at once would cut them off.
        await Wait.Seconds(SPARKLE_SECONDS, DestroyToken);
        Close(playAnimation: false);
    }
}
