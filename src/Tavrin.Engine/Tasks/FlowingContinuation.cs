namespace Tavrin.Engine;

/// <summary>What an awaiter's safe <c>OnCompleted</c> stores: the continuation, run in the context that was current when it was given.</summary>
internal static class FlowingContinuation
{
    public static Action Of(Action continuation)
    {
        var context = ExecutionContext.Capture();
        return context is null
            ? continuation
            : () => ExecutionContext.Run(context, static resume => ((Action)resume!)(), continuation);
    }
}
