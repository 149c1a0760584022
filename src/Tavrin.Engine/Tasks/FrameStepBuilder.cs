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
    private bool endedAtOnce;

    public static FrameStepBuilder Create() => default;

    /// <summary>The step's task; a step that ended before its first wait gives one that has completed.</summary>
    public Task Task => endedAtOnce ? Task.CompletedTask : (completion ??= new TaskCompletionSource()).Task;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    /// <summary>Called on the copy of the step that has moved to the heap, with that copy.</summary>
    public void SetStateMachine(IAsyncStateMachine stateMachine) => moveNext = stateMachine.MoveNext;

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine
    {
        if (moveNext is null)
        {
            completion ??= new TaskCompletionSource();
            MoveToHeap(stateMachine);
        }
        awaiter.OnCompleted(moveNext!);
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine
    {
        if (moveNext is null)
        {
            completion ??= new TaskCompletionSource();
            MoveToHeap(stateMachine);
        }
        awaiter.UnsafeOnCompleted(moveNext!);
    }

    public void SetResult()
    {
        if (completion is null)
            endedAtOnce = true;
        else
            completion.SetResult();
    }

    public void SetException(Exception exception)
    {
        completion ??= new TaskCompletionSource();
        if (exception is OperationCanceledException cancelled)
            completion.SetCanceled(cancelled.CancellationToken);
        else
            completion.SetException(exception);
    }

    // At its first wait the step leaves the stack for the heap, where it runs on from then on. The task is made before the
    // copy, so that the caller, which reads it from the copy left on its stack, gets the one that the step completes.
    private void MoveToHeap(IAsyncStateMachine boxed)
    {
        boxed.SetStateMachine(boxed);
        moveNext = boxed.MoveNext;
    }
}
