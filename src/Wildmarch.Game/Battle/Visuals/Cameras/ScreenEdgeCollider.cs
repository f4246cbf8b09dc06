namespace Wildmarch.Battle.Visuals;

/// <summary>Four walls just outside the view as it is when the scene starts. They do not follow the camera.</summary>
public sealed class ScreenEdgeCollider : Node
{
    private const float THICKNESS = 4;

    protected override void OnStarted()
    {
        var view = Camera.Main.View;
        var reach = (view.Size + new Vector2(THICKNESS)) / 2;
        AddWall("Top", new(view.Size.X, THICKNESS), view.Center + reach * Vector2.UnitY);
        AddWall("Bottom", new(view.Size.X, THICKNESS), view.Center - reach * Vector2.UnitY);
        AddWall("Right", new(THICKNESS, view.Size.Y), view.Center + reach * Vector2.UnitX);
        AddWall("Left", new(THICKNESS, view.Size.Y), view.Center - reach * Vector2.UnitX);
    }

    private void AddWall(string side, Vector2 size, Vector2 center) =>
        Add(new BoxCollider(size) { Name = $"{side}Collider" }).WorldPosition = center;
}
