namespace Wildmarch.Engine.Animation;

/// <summary>A node that plays and shows a skeleton, in the world or on the canvas.</summary>
public interface ISkeletonView : ITinted
{
    Skeleton Skeleton { get; }

    /// <summary>Mirrors the art, which faces right.</summary>
    bool FacesLeft { get; set; }
}
