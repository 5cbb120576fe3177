namespace Lintavo.Tests.Shared;

/// <summary>
/// Bytes the current thread allocates while code runs. The runtime's per-thread counter also charges the unused rest
/// of the thread's allocation buffer (up to some 8 KB) when a collection retires it, and tests running in parallel
/// set collections off at any moment: code that allocates nothing could read a few KB. A gen-0 collection first
/// leaves this thread with no buffer, so such code reads exactly 0 whatever collections run meanwhile, while code
/// that does allocate still reads at least what it allocated.
/// </summary>
public static class ThreadAllocations
{
    public static long During(Action run)
    {
        GC.Collect(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
