/*
 * Checks that compiling an assembly's methods ahead leaves the JIT nothing to do at their first
 * call, by comparing this thread's count of compiled methods on both sides of two first calls.
 */
using System.Runtime.CompilerServices;
using Scrivolo.Desktop.Window;
using Xunit;

namespace Scrivolo.Tests.Desktop;

public sealed class CodeWarmUpTests
{
    [Fact]
    public void Code_compiled_ahead_is_not_compiled_again_when_first_called_and_only_a_published_build_skips_it()
    {
        var compiled = CodeWarmUp.Compile([typeof(NeverCalledElsewhere).Assembly]);
        // Counting this thread alone keeps compilation on parallel test threads out of the
        // comparison.
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        var result = NeverCalledElsewhere.Sum(3, 4) + new NeverCalledElsewhere().Twice(5);
        var after = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(17, result);
        Assert.Equal(before, after);
        Assert.True(compiled > 100, $"only {compiled} methods were compiled");
        // Tests run a plain build: nothing in it was compiled ahead.
        Assert.False(CodeWarmUp.IsPrecompiled);
    }

    private sealed class NeverCalledElsewhere
    {
        /// <summary>
        /// Inlined into the test, the method would need no compilation of its own, and an unchanged
        /// count would prove nothing.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Sum(int a, int b) => a + b;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Twice(int a) => a * 2;
    }
}
