namespace Wildmarch.Screens;

/// <summary>The sounds of the interface.</summary>
public static class UiSound
{
    /// <summary>Plays a sound effect that is dropped if the node is destroyed before it starts.</summary>
    public static void PlaySound(this Node owner, string key)
    {
        // TODO: AudioController.PlaySoundEffectAsync(key, owner.DestroyToken), detached.
    }
}
