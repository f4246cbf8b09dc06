using System.Runtime.CompilerServices;

namespace Wildmarch.Engine.Timing;

/// <summary>
/// Builds the task of an async method that runs a few times a scene, such as a scene's loading or a battle's flow, with
/// code that is compiled with the game: the runtime's own builder keeps a method's state in a box of its own making,
/// whose code the runtime compiles the first time each such method waits, a few hundred methods in a first battle. This
/// one boxes the state as it stands and hands the task to a completion source, so it allocates a little more for each
/// call that waits, and is not for methods called every frame or at every blow. It behaves as the runtime's builder on
/// the game's thread: the method runs at once up to its first real wait, resumes where its waits resume it, and a
/// cancellation cancels its task. The thread's synchronization context is put back as it was when the method first
/// waits or ends; nothing of the execution context flows, which the game does not use.
/// </summary>
/// <remarks>
/// Named on a method with <c>[AsyncMethodBuilder(typeof(SceneTaskBuilder))]</c>, or <c>SceneTaskBuilder&lt;&gt;</c> for
/// one that answers a value.
/// </remarks>
public struct SceneTaskBuilder
{
    // A method that answers nothing is one that answers a value nobody reads; its task is that task.
    private SceneTaskBuilder<Nothing> _builder;

    public static SceneTaskBuilder Create() => default;

    public Task Task => _builder.Task;

    public void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => _builder.Start(ref stateMachine);

    public void SetStateMachine(IAsyncStateMachine stateMachine) { }

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine => _builder.AwaitOnCompleted(ref awaiter, ref stateMachine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine => _builder.AwaitUnsafeOnCompleted(ref awaiter, ref stateMachine);

    public void SetResult() => _builder.SetResult(default);

    public void SetException(Exception exception) => _builder.SetException(exception);
}

internal readonly struct Nothing;

/// <summary>The same for a method that answers a value.</summary>
public struct SceneTaskBuilder<T>
{
    private Source? _source;
    private Task<T>? _ended;

    public static SceneTaskBuilder<T> Create() => default;

    public Task<T> Task => _ended ?? (_source ??= new Source()).Task;

    public void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        var context = SynchronizationContext.Current;
        try
        {
            stateMachine.MoveNext();
        }
        finally
        {
            if (SynchronizationContext.Current != context)
                SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    public void SetStateMachine(IAsyncStateMachine stateMachine) { }

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine => awaiter.OnCompleted(ResumeOf(ref stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine => awaiter.UnsafeOnCompleted(ResumeOf(ref stateMachine));

    public void SetResult(T result)
    {
        if (_source is null)
            _ended =
                typeof(T) == typeof(Nothing)
                    ? (Task<T>)(object)EndedWithNothing
                    : System.Threading.Tasks.Task.FromResult(result);
        else
            _source.SetResult(result);
    }

    public void SetException(Exception exception)
    {
        var source = _source ??= new Source();
        if (exception is OperationCanceledException cancelled)
            source.SetCanceled(cancelled.CancellationToken);
        else
            source.SetException(exception);
    }

    private Action ResumeOf<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        if (_source is { Resume: { } resume })
            return resume;
        _source ??= new Source();
        IAsyncStateMachine boxed = stateMachine;
        return _source.Resume = boxed.MoveNext;
    }

    private static readonly Task<Nothing> EndedWithNothing = System.Threading.Tasks.Task.FromResult(default(Nothing));

    private sealed class Source : TaskCompletionSource<T>
    {
        public Action? Resume;
    }
}
