namespace Wildmarch.Screens.Battle;

/// <summary>
/// A skill's icon that is dragged out of its slot. It shrinks towards the footer's edge, becomes a circle on the
/// battlefield beyond it, and is cast where it is let go.
/// </summary>
public sealed class SkillSlotDragBehaviour : DragArea
{
    private const float DRAGGED_OPACITY = 0.6f;
    private const float REFUSED_SHAKE = 12;
    private const float REFUSED_SECONDS = 0.3f;
    private const float DECAL_SIZE = 10;

    /// <summary>The name of the circle that shows, on the field, where the skill would land.</summary>
    public const string AIM_NAME = "skill_aim";

    // The band of the world, around the road, in which a skill can land.
    private const float LOWEST_Y = -6;
    private const float HIGHEST_Y = 6;

    private readonly Image _icon = new Image().Anchored(0.1f, 0.08f, 0.9f, 0.88f);
    private readonly Widget _highlight = Kit.Selection();
    private readonly SpriteVisual _decal = new(HudIcons.Aim)
    {
        Name = AIM_NAME,
        Size = new(DECAL_SIZE),
        Layer = SortLayer.Ground,
        Order = 10,
        Active = false,
    };
    private SkillModel _skill = null!;
    private Func<bool> _isBlocked = () => true;
    private bool _isDragging;
    private bool _overField;

    public SkillSlotDragBehaviour() => this.With(_highlight, _icon);

    private bool IsBlocked =>
        ScreenNavigator.Instance.IsOpenAWindowAbove || DataManager.Transitioned.OnPause || _isBlocked();

    /// <summary>The canvas height at which the battlefield begins.</summary>
    private float FortressLine => (FindInParents<BattleFooter>() ?? LayoutParent!).CanvasRect.Y;

    public void Initialize(SkillModel skill, Func<bool> isBlocked)
    {
        (_skill, _isBlocked, Active) = (skill, isBlocked, true);
        _icon.Sprite = SpriteAssetsLoader.GetSkillIcon(skill.SkillType);
        _decal.SetParent(Stage.Scene);
    }

    protected override void OnBeginDrag(PointerEvent pointer)
    {
        if (IsBlocked)
            return;
        (_isDragging, _highlight.Active, _icon.Opacity) = (true, true, DRAGGED_OPACITY);
        Messenger.Publish(new SelectSkillMessage(_skill));
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (!_isDragging)
            return;
        var share = Maths.InverseLerp(FortressLine, Canvas.Height, pointer.Position.Y);
        (_icon.Position, _icon.Scale) = (pointer.Position - pointer.PressPosition, new(Maths.Clamp01(share)));
        _overField = share <= 0;
        // A skill still cooling down offers no aim: letting it go on the field lands nothing.
        (_decal.Active, _decal.Position) = (_overField && _skill.IsReady(false), OnBattlefield(pointer.Position));
    }

    protected override void OnEndDrag(PointerEvent pointer)
    {
        var casts = _isDragging && !IsBlocked && _overField && pointer.Position.Y < FortressLine;
        var refused = casts && !_decal.Active;
        HideSelect();
        if (!casts)
            return;
        // The request still goes out, and the skill's owner drops it while the skill cools down.
        Messenger.Publish(new CastSkillMessage(_skill, OnBattlefield(pointer.Position), false, false, false));
        if (refused)
            _icon.Shake(REFUSED_SHAKE, REFUSED_SECONDS).SetRealTime();
    }

    protected override void OnPointerClick(PointerEvent pointer)
    {
        Messenger.Publish(new SelectSkillMessage(_skill));
        // Like the wheels' words, these stand over the fight and go by themselves once read.
        Tooltip.ShowTooltipsFor(
            UIBattleSkillProgress.INFO_SECONDS,
            null,
            Tr(_skill.SkillType.ToSnakeCase()),
            Tr("battle_drag_desc"),
            this
        );
    }

    // The camera moves, and an offer may open, while the pointer rests.
    protected override void OnUpdate()
    {
        if (_isDragging && IsBlocked)
            HideSelect();
        else if (_isDragging)
            (_decal.Active, _decal.Position) = (
                _decal.Active && _skill.IsReady(false),
                OnBattlefield(Input.PointerPosition)
            );
    }

    private static Vector2 OnBattlefield(Vector2 canvasPoint)
    {
        var view = Camera.Main.View;
        return Vector2.Clamp(Camera.Main.CanvasToWorld(canvasPoint), new(view.X, LOWEST_Y), new(view.MaxX, HIGHEST_Y));
    }

    private void HideSelect()
    {
        _isDragging = _overField = _highlight.Active = _decal.Active = false;
        _icon.KillTweens();
        (_icon.Position, _icon.Scale, _icon.Opacity) = (Vector2.Zero, Vector2.One, 1);
    }
}
