namespace Wildmarch.Definitions;

/// <summary>One node of a type for the whole run. One that a scene placed moves out of it, and so outlives it.</summary>
public abstract class PersistentMonoSingleton<T> : MonoSingleton<T>
    where T : PersistentMonoSingleton<T>
{
    private protected override Node Home => Stage.Persistent;

    protected override void OnCreated()
    {
        base.OnCreated();
        SetParent(Home);
    }
}
