namespace Wildmarch.Definitions;

/// <summary>One node of a type for each scene: the one that the scene placed, or else one made on demand.</summary>
public abstract class MonoSingleton<T> : Node
    where T : MonoSingleton<T>
{
    private static T? s_instance;
    private static Node? s_lastBuilt;

    protected MonoSingleton() => s_lastBuilt = this;

    public static T Instance => Existing ?? Make();

    /// <summary>The instance if there is one. Never makes one, so it is the accessor for tear-down code.</summary>
    public static T? Existing => s_instance.IsAlive() ? s_instance : s_instance = FindUncreated();

    private protected virtual Node Home => Stage.Scene;

    /// <summary>Overrides call this first. A second node of the type destroys itself here.</summary>
    protected override void OnCreated()
    {
        if (!s_instance.IsAlive())
            s_instance = (T)this;
        else if (s_instance != this)
            Destroy();
    }

    // Per-frame code asks for singletons that the scene does not have, and must not search the whole stage for them.
    private static T? FindUncreated() => s_lastBuilt.IsAlive() ? Stage.Find<T>() : null;

    private static T Make()
    {
        var made = s_instance = Singleton.Construct<T>();
        return made.Home.Add(made);
    }
}
