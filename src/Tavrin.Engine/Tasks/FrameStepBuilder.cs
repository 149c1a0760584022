using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>
/// Builds the task of an awaited step of the main thread, for the steps that a frame starts by the dozen, such as a tile's
/// clips: put <c>[AsyncMethodBuilder(typeof(FrameStepBuilder))]</c> on the method. The runtime's own builder has each
/// step method compile about a dozen methods of its own the first time it runs, in the frame that starts it; this one
/// has it compile two.
/// </summary>
/// <remarks>
/// Awaiting the step is the same as with the runtime's builder: its task completes when the step returns, with what it
/// threw, or cancelled when that was an <see cref="OperationCanceledException"/>, and the awaiters of a step resume inside
/// the call that ends it. What it does not do is carry an <see cref="AsyncLocal{T}"/> or a culture across a wait: the step
/// resumes in the context of what resumes it, which on the main thread is the frame's.
/// </remarks>
public struct FrameStepBuilder
{
    private Action? moveNext;
    private TaskCompletionSource? completion;

    public static FrameStepBuilder Create() => default;

    public readonly Task Task => completion!.Task;

    // The task is made before the step first runs, so that the copy of the step that a wait moves to the heap holds the
    // same one as the copy on the caller's stack, from which the caller reads it.
    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        completion = new TaskCompletionSource();
        stateMachine.MoveNext();
    }

    /// <summary>Called on the copy of the step that has moved to the heap, with that copy.</summary>
    public void SetStateMachine(IAsyncStateMachine stateMachine) => moveNext = stateMachine.MoveNext;

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(moveNext ?? MoveToHeap(stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(moveNext ?? MoveToHeap(stateMachine));

    public readonly void SetResult() => completion!.SetResult();

    public readonly void SetException(Exception exception)
    {
        if (exception is OperationCanceledException cancelled)
            completion!.SetCanceled(cancelled.CancellationToken);
        else
            completion!.SetException(exception);
    }

    // At its first wait the step leaves the stack for the heap, boxed as it is passed here, and runs on there.
    private Action MoveToHeap(IAsyncStateMachine boxed)
    {
        boxed.SetStateMachine(boxed);
        return moveNext = boxed.MoveNext;
    }
}
