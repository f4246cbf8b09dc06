namespace Wildmarch.Definitions;

/// <summary>Holds one plain object of a type, made on first use and kept until the game is reset.</summary>
public static class Singleton
{
    public static T Of<T>()
        where T : class => Single<T>.Instance;

    internal static T Construct<T>() => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    private static class Single<T>
        where T : class
    {
        private static T? s_instance;

        static Single() => GameLoop.OnReset(() => s_instance = null);

        public static T Instance => s_instance ??= Construct<T>();
    }
}

/// <summary>Gives a plain service its <see cref="Instance"/>.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    public static T Instance => Singleton.Of<T>();
}
