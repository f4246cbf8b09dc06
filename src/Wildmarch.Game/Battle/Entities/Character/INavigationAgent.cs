namespace Wildmarch.Battle.Entities;

/// <summary>Steers a character along a path. A character finds its agent among its children, and can do without.</summary>
public interface INavigationAgent
{
    float MaxSpeed { get; set; }

    void SetOwnerModel(CharacterModel model);

    void SetDestination(Vector2 destination);

    /// <summary>Whether a path leads to the very point, and not just near it.</summary>
    bool CanReach(Vector2 destination);

    /// <summary>Moves the character for one frame.</summary>
    void UpdateAgent();

    void Stop();
}
