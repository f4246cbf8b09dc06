namespace Wildmarch.Battle.Attacks;

/// <summary>A harmful box that runs from the zone's position along a direction. It has no last round.</summary>
public abstract class StripZone<TModel>(FxElement element) : HittingZone<TModel>(new BoxCollider(Vector2.One), element)
    where TModel : HittingZoneModel
{
    private const float PATCH_SPACING = 3;
    private const float PATCH_RADIUS = 2.4f;

    private readonly List<ParticleAnimator> _patches = [];

    protected override bool HasLastRound => false;

    // The trigger is turned rather than the zone, so that flames and motes still rise.
    protected void Shape(Vector2 direction, float length, float width)
    {
        ((BoxCollider)Trigger).Size = new Vector2(length, width);
        Trigger.Rotation = direction.Angle();
        Trigger.Position = Maths.Direction(Trigger.Rotation) * length / 2;
    }

    /// <summary>Covers the strip with patches of its element, under a node of its own.</summary>
    protected void LayPatches(Node ground)
    {
        var length = ((BoxCollider)Trigger).Size.X;
        var count = Math.Max(1, Maths.RoundToInt(length / PATCH_SPACING));
        while (_patches.Count < count)
            _patches.Add(ground.Add(Fx.Looping(Fx.Zone(Element, PATCH_RADIUS)).OnGround()));
        for (var i = 0; i < _patches.Count; i++)
        {
            _patches[i].Position = Maths.Direction(Trigger.Rotation) * length * (i + 0.5f) / count;
            _patches[i].Active = i < count;
        }
    }

    protected void StopPatches() => _patches.ForEach(patch => patch.Stop());
}

/// <summary>A strip of burning ground, which dies down after its end.</summary>
public sealed class FireZoneAffect(FxElement element) : StripZone<FireZoneAffectModel>(element)
{
    private const float DIE_DOWN_SECONDS = 2;

    protected override void Appear()
    {
        Shape(Model.Direction, Model.Length, Model.Wide);
        LayPatches(this);
        Open();
    }

    protected override void OnFinishAreaAffect()
    {
        StopPatches();
        Tween.Call(DIE_DOWN_SECONDS, ReturnToPool).SetTarget(this).SetRealTime();
    }
}

/// <summary>A standing beam in a haze of its element.</summary>
public sealed class LazeZoneAffect(FxElement element, float width = 1.5f) : StripZone<LazeZoneAffectModel>(element)
{
    private const float HAZE_SHARE = 2.2f;
    private const float HAZE_OPACITY = 0.3f;

    private readonly LineVisual _haze = new()
    {
        Color = element.Main.WithAlpha(HAZE_OPACITY),
        Width = width * HAZE_SHARE,
    };
    private readonly LineVisual _beam = Fx.Beam(element, width);

    protected override void OnCreated()
    {
        Add(_haze);
        Add(_beam);
    }

    protected override void Appear()
    {
        Shape(Model.Direction, Model.Length, width);
        var end = Model.Direction.Normalized() * Model.Length;
        _haze.SetEnds(Vector2.Zero, end);
        _beam.SetEnds(Vector2.Zero, end);
        Open();
    }
}
