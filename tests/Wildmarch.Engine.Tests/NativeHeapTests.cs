using System.Runtime.CompilerServices;

namespace Wildmarch.Engine.Tests;

public sealed class NativeHeapTests
{
    [Fact]
    public void Trim_returns_only_once_what_was_let_go_has_been_finalized()
    {
        var finalized = new StrongBox<bool>();
        LetGo(finalized);

        NativeHeap.Trim();

        Assert.True(Volatile.Read(ref finalized.Value));
    }

    // Made in a method of its own, so that nothing on the test's stack still holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LetGo(StrongBox<bool> finalized) => _ = new SlowToFinalize(finalized);

    /// <summary>
    /// As the drawing library's objects, frees what it holds only in its finalizer, and slowly enough that the
    /// finalizers' thread could not have run it by the time a trim that does not wait returns.
    /// </summary>
    private sealed class SlowToFinalize(StrongBox<bool> finalized)
    {
        private static readonly TimeSpan Freeing = TimeSpan.FromMilliseconds(200);

        ~SlowToFinalize()
        {
            Thread.Sleep(Freeing);
            Volatile.Write(ref finalized.Value, true);
        }
    }
}
