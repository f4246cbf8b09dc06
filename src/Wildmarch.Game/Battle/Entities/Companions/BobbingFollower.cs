namespace Wildmarch.Battle.Entities;

/// <summary>Draws a node after a moving point, a little late and gently bobbing.</summary>
public sealed class BobbingFollower(float amplitude, float smoothTime, float maxSpeed)
{
    private const float RADIANS_PER_SECOND = 2;

    private Vector2 _velocity;

    /// <summary>Forgets the speed it had gathered, as a node taken anew from the pool must.</summary>
    public void Stop() => _velocity = Vector2.Zero;

    public void Move(Node node, Vector2 target, bool isInstant)
    {
        if (isInstant)
        {
            (node.WorldPosition, _velocity) = (target, Vector2.Zero);
            return;
        }

        target.Y += amplitude * (float)Math.Sin(Time.Now * RADIANS_PER_SECOND);
        node.WorldPosition = Maths.SmoothDamp(
            node.WorldPosition,
            target,
            ref _velocity,
            smoothTime,
            maxSpeed,
            Time.DeltaTime
        );
    }
}
