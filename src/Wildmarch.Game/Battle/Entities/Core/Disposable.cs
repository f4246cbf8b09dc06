namespace Wildmarch.Battle.Entities;

/// <summary>A pooled node whose life in a battle is ended explicitly, and may begin again.</summary>
public abstract class Disposable : Node, IDisposable
{
    public bool HasDisposed { get; protected set; }

    public abstract void Dispose();
}
