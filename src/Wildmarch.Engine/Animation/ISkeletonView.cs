namespace Wildmarch.Engine.Animation;

/// <summary>A node that plays and shows a skeleton, in the world or on the canvas.</summary>
public interface ISkeletonView : ITinted
{
    Skeleton Skeleton { get; }

    /// <summary>Plays on while the game is paused.</summary>
    bool UsesRealTime { get; set; }

    /// <summary>Mirrors the art, which faces right.</summary>
    bool FacesLeft { get; set; }
}
