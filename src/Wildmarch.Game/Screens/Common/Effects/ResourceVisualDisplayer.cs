namespace Wildmarch.Screens.Common;

/// <summary>Sends a handful of a reward's icons flying to its counter. All positions are on the canvas.</summary>
public sealed class ResourceVisualDisplayer : MonoSingleton<ResourceVisualDisplayer>
{
    private const int MOST_ICONS = 10;
    private const float ICON_SIZE = 64;
    private const float MIN_SECONDS = 0.6f;
    private const float MAX_SECONDS = 0.9f;
    private const float ARC_HEIGHT = 110;
    private const float FAST_BATTLE_SPEED = 1.5f;

    private readonly CanvasLayer _layer = new(CanvasOrder.FLYING_ICONS);
    private readonly Stack<Image> _idle = [];

    // Above the battle's screen and below every window, for a battle whose screen has no place for its pickups.
    private readonly CanvasLayer _battleLayer = new(CanvasOrder.SCREENS + 1) { OwnClock = Clock.Game };
    private readonly Stack<Image> _battleIdle = [];
    private Widget? _battleHost;

    // Earlier targets of a type are kept, because the counter that a window's counter took over from outlives it.
    private readonly List<(ResourceType Type, Widget Point)> _targets = [];

    public ResourceVisualDisplayer()
    {
        Add(_layer);
        Add(_battleLayer);
    }

    public int IconsInFlight =>
        _layer.Children.Count
        - _idle.Count
        + new[] { _battleLayer, BattleHost }.Sum(host => host?.FindAll<Image>().Count(icon => icon.Active) ?? 0);

    /// <summary>
    /// Where a battle's pickups fly: a part of its screen that lies beneath its panels, so that they stand still and
    /// hidden under the card choice as under a window. The icons of the one before go with that screen.
    /// </summary>
    public Widget? BattleHost
    {
        get => _battleHost is { IsDestroyed: false } host ? host : null;
        set
        {
            _battleHost = value;
            _battleIdle.Clear();
        }
    }

    public bool IsClear => IconsInFlight == 0;

    /// <summary>Of a type's targets that are on screen, the one added last is flown to.</summary>
    public void AddTargetPointResource(ResourceType type, Widget point)
    {
        RemoveTargetPointResource(point);
        _targets.Add((type, point));
    }

    public void RemoveTargetPointResource(Widget point) =>
        _targets.RemoveAll(target => target.Point == point || target.Point.IsDestroyed);

    public void ShowVisualResources(
        IEnumerable<ResourceData> resourceDatas,
        Vector2 from = default,
        float spreadValue = 0.2f,
        Widget? targetPointMove = null
    )
    {
        foreach (var resource in resourceDatas)
            ShowVisualResources(resource, from, spreadValue, targetPointMove);
    }

    /// <param name="from">Zero stands for the middle of the screen.</param>
    /// <param name="spreadValue">How far apart the icons start, as a share of the screen.</param>
    /// <param name="forceDuration">Zero leaves each flight a random length.</param>
    public void ShowVisualResources(
        ResourceData resourceData,
        Vector2 from = default,
        float spreadValue = 0.2f,
        Widget? targetPointMove = null,
        float forceDuration = 0
    )
    {
        if ((targetPointMove ?? FindTarget(resourceData.ResourceType)) is not { } target)
            return;
        for (var i = 0; i < Math.Min(MOST_ICONS, resourceData.ResourceNumber); i++)
        {
            var seconds = forceDuration > 0 ? forceDuration : Rng.Range(MIN_SECONDS, MAX_SECONDS);
            Fly(ResourceLook.IconOf(resourceData), from, target.CanvasCenter, seconds, spreadValue);
        }
    }

    /// <summary>Flies one picture, which swells on the way.</summary>
    public void Fly(Sprite sprite, Vector2 from, Vector2 to, float seconds, float spreadValue = 0)
    {
        var icon = Launch(sprite, from, spreadValue, to, delay: 0, seconds);
        Swell(icon, seconds);
    }

    /// <summary>Flies one picture of the battle, in the battle's time and under its windows.</summary>
    public void FlyInBattle(Sprite sprite, Vector2 from, Vector2 to, float seconds)
    {
        var icon = Launch(sprite, from, 0, to, delay: 0, seconds, inBattle: true);
        Swell(icon, seconds);
    }

    private static Tween Swell(Image icon, float seconds) =>
        Tween
            .Sequence()
            .Append(icon.ScaleTo(2, seconds / 2).SetEase(Ease.OutCirc))
            .Append(icon.ScaleTo(0.5f, seconds / 2).SetEase(Ease.InCirc))
            .SetTarget(icon);

    /// <summary>Flies a picture of the resource atlas from a place in the world.</summary>
    public void ShowVisualIcon(
        string spriteKey,
        long value,
        Vector2 worldPosition,
        Widget targetPointMove,
        float scaleFactor = 1,
        float spreadValue = 0
    )
    {
        var from = Camera.Main.WorldToCanvas(worldPosition);
        for (var i = 0; i < Math.Min(MOST_ICONS, value); i++)
        {
            var seconds =
                Rng.Range(MIN_SECONDS, MAX_SECONDS) / (DataManager.Transitioned.OnFastBattle ? FAST_BATTLE_SPEED : 1);
            Launch(
                    SpriteAssetsLoader.GetResourceIcon(spriteKey),
                    from,
                    spreadValue,
                    targetPointMove.CanvasCenter,
                    seconds * 0.05f,
                    seconds * 0.95f
                )
                .ScaleTo(scaleFactor, seconds / 4)
                .SetEase(Ease.OutCirc);
        }
    }

    private Widget? FindTarget(ResourceType type) =>
        _targets.FindLast(target => target.Type == type && target.Point.ActiveInTree).Point
        ?? _targets.Find(target => target.Point.ActiveInTree).Point;

    private Image Launch(
        Sprite sprite,
        Vector2 from,
        float spread,
        Vector2 end,
        float delay,
        float seconds,
        bool inBattle = false
    )
    {
        var layer = inBattle ? BattleHost ?? _battleLayer : _layer;
        var idleIcons = inBattle ? _battleIdle : _idle;
        var scatter = new Vector2(Rng.Range(-spread, spread), Rng.Range(-spread / 3, spread / 3)) * Canvas.Size;
        var start = Vector2.Clamp((from == default ? Canvas.Center : from) + scatter, Vector2.Zero, Canvas.Size);
        var arc = new Vector2(0, Rng.Range(0, 2) == 0 ? ARC_HEIGHT : -ARC_HEIGHT);

        // An idle icon may have gone with the screen of an earlier battle.
        var icon =
            idleIcons.TryPop(out var idle) && idle is { IsDestroyed: false } && idle.Parent == layer
                ? idle
                : layer.Add(Kit.Icon(size: ICON_SIZE).Pin(Anchor.TopLeft, -ICON_SIZE / 2, -ICON_SIZE / 2));
        (icon.Sprite, icon.Position, icon.Scale, icon.Active) = (sprite, start, Vector2.Zero, true);
        Tween
            .To(0, 1, seconds, t => icon.Position = Vector2.Lerp(start, end, t) + arc * MathF.Sin(MathF.PI * t))
            .SetEase(Ease.InCubic)
            .SetDelay(delay)
            .SetTarget(icon)
            .OnComplete(() => Land(icon, idleIcons));
        return icon;
    }

    private static void Land(Image icon, Stack<Image> idleIcons)
    {
        AudioController.Play(AudioConstants.GENERAL_RES_OUT);
        icon.KillTweens();
        idleIcons.Push(icon.Hidden());
    }
}
