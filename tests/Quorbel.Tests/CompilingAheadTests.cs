/*
 * Checks compilation ahead of time against the runtime's own count of compiled methods. After
 * AheadCompiler.Compile, the first call of an ordinary method must leave that count unchanged,
 * while a generic method still raises it.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Tavrin.Engine.Desktop;

namespace Quorbel.Tests;

public sealed class CompilingAheadTests
{
    [Fact]
    public void The_program_s_own_code_is_compiled_ahead_and_its_first_calls_compile_nothing_more()
    {
        var own = AheadCompiler.OwnAssemblies(typeof(Program).Assembly).Select(assembly => assembly.GetName().Name).Order();
        Assert.Equal(
            ["Quorbel", "Tavrin.Common", "Tavrin.Engine", "Tavrin.Engine.Desktop", "Tavrin.Quorbel", "Tavrin.Services"], own);

        // The three are the constructor, Plus and Add; the generic First is not among them.
        Assert.Equal(3, AheadCompiler.Compile([typeof(Untouched)]));
        // Counts this thread only, so that compilation on other threads cannot disturb the
        // comparison.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var sum = new Untouched(2).Plus(3);
        var after = JitInfo.GetCompiledMethodCount(currentThread: true);
        Assert.Equal((5, before), (sum, after));

        // A generic method waits for the call that says what it holds.
        Assert.Equal(5, Untouched.First([5]));
        Assert.True(JitInfo.GetCompiledMethodCount(currentThread: true) > before);
    }

    // Called by this test alone, so that nothing has compiled it before.
    private sealed class Untouched(int value)
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Plus(int other) => Add(value, other);

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static T First<T>(T[] values) => values[0];

        /// <summary>
        /// Kept out of line, so that Plus really calls it and a missed compilation would show in
        /// the count.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static int Add(int left, int right) => left + right;
    }
}
