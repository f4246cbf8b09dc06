/*
 * Draws the tree's picture with leaves falling over it. Show picks the sprite from the group that
 * the level belongs to, OnUpdate sways it, and Rustle shakes it.
 */
namespace Wildmarch.Screens.SkillTree;

/// <summary>The tree behind the hero. It grows with every group of titles, and sheds leaves when it is shaken.</summary>
public sealed class GrowingTree : Widget
{
    private const float SWAY_DEGREES = 0.8f;
    private const float SWAY_SPEED = 1.1f;

    private static readonly ParticleSettings Leaves = new()
    {
        Area = new(230, 110),
        Lifetime = (1.6f, 2.8f),
        Direction = (200f, 340f),
        Speed = (30f, 110f),
        Gravity = new(18, -70),
        Size = (24f, 38f),
        Rotation = (0f, 360f),
        Spin = (-140f, 140f),
        FadeIn = 0.1f,
    };

    /// <summary>
    /// The pivot is the middle of the bottom edge, so swaying and punching leave the tree's foot in
    /// place.
    /// </summary>
    private readonly Image _picture = new() { Pivot = new(0.5f, 1) };
    private readonly ParticleWidget _shaken;

    public GrowingTree()
    {
        var leaves = Leaves with { Sprite = Sprites.Get(SkillTreeLook.Leaf) };
        // This burst of five waits for Rustle, while the looping emitter below sheds leaves all
        // the time.
        _shaken = new(leaves with { Burst = 5 }) { PlayOnEnable = false };
        this.With(
            _picture.Fill(),
            new ParticleWidget(leaves with { Rate = 1.2f, Loop = true }).At(0, -40),
            _shaken.At(0, -40)
        );
    }

    public void Show(int level) =>
        _picture.SetSprite(SkillTreeLook.Tree(DataManager.Config.SkillTree_GetSkillTreeSpecialGroupType(level)));

    public void Rustle()
    {
        // Ends a punch still running, so that quick shakes don't build on a half-changed scale.
        _picture.KillTweens(complete: true);
        _picture.PunchScale(new(0.025f), 0.3f, vibrato: 2);
        _shaken.Emitter.Play();
    }

    /// <summary>
    /// Swings 0.8 degrees to either side; a full swing takes 2π / 1.1, about 5.7 seconds.
    /// </summary>
    protected override void OnUpdate() => _picture.Rotation = SWAY_DEGREES * (float)Math.Sin(Time.RealNow * SWAY_SPEED);
}
