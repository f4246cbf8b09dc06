namespace Wildmarch.Screens.Quests;

/// <summary>
/// An arrow that points toward a story quest's target while it lies outside the view: it runs on the edge of the
/// ellipse inscribed in its own rectangle, in the target's direction from the screen's centre, and hides while the
/// target is in view. Whoever shows it gives the target's place in the world.
/// </summary>
public sealed class StoryQuestNavigation : Widget
{
    private const float ARROW_SIZE = 120;
    private const float NEARLY_NOTHING = 0.00001f;

    private static readonly Vector2 ScreenCenter = Renderer.CanvasSize / 2;

    private readonly Widget _arrowHolder;
    private readonly Image _arrowImage = Kit.Icon(Icons.ArrowRight, ARROW_SIZE);
    private Vector2 _questPosition;
    private bool _canUpdate;

    public StoryQuestNavigation()
    {
        _arrowHolder = Stack(_arrowImage).Size(ARROW_SIZE).Pin(Anchor.Center, 0, 0).Hidden();
        Interactable = false;
        Add(_arrowHolder);
    }

    public bool IsShowingArrow => _arrowHolder.Active;

    /// <summary>Starts pointing at a place in the world.</summary>
    public void Show(Vector2 position) => (_questPosition, _canUpdate) = (position, true);

    public void Hide() => (_questPosition, _canUpdate) = (Vector2.Zero, false);

    public bool IsPointOffScreen() => ScreenUtility.IsPositionOffScreen(_questPosition);

    protected override void OnLateUpdate()
    {
        if (!_canUpdate || !IsPointOffScreen())
        {
            SetVisibility(false);
            return;
        }
        SetVisibility(true);
        var direction = Camera.Main.WorldToCanvas(_questPosition) - ScreenCenter;
        var unit = direction.Length() > NEARLY_NOTHING ? Vector2.Normalize(direction) : Vector2.Zero;
        var angle = unit.X != 0 ? MathF.Atan2(unit.Y, unit.X) : MathF.PI;
        _arrowImage.Rotation = angle * 180 / MathF.PI;
        _arrowHolder.Position = OnEllipse(unit, ActualSize.X / 2, ActualSize.Y / 2);
    }

    /// <summary>Where the ray from the centre along the unit meets the ellipse; straight up or down, its top or bottom.</summary>
    public static Vector2 OnEllipse(Vector2 unit, float a, float b)
    {
        if (unit.X == 0)
            return new(0, unit.Y < 0 ? -b : b);
        var k = unit.Y / unit.X;
        var x = MathF.Sqrt(a * a * b * b / (k * k * a * a + b * b)) * MathF.Sign(unit.X);
        return new(x, k * x);
    }

    private void SetVisibility(bool isVisible)
    {
        if (_arrowHolder.Active != isVisible)
            _arrowHolder.Active = isVisible;
    }
}
