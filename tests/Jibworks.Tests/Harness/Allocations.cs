namespace Jibworks.Tests.Harness;

/// <summary>
/// Bytes a run of frames (or of any repeated step of a test) allocates on the test's thread. A garbage collection
/// started by a test running beside this one retires this thread's allocation buffer, and its unused rest then reads
/// as allocated (a few kilobytes that were never used); so each frame is measured on its own and a frame that a
/// collection ran through is left out of the count. A real allocation shows in every frame.
/// </summary>
internal static class Allocations
{
    public static long PerFrames(Action frame, int frames)
    {
        long total = 0;
        int counted = 0;
        for (int i = 0; i < frames; i++)
        {
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) != collections) continue;
            total += allocated;
            counted++;
        }
        Assert.True(counted >= (frames + 3) / 4, $"only {counted} of {frames} frames ran without a garbage collection");
        return total;
    }
}

/// <summary>
/// Tests that measure allocations run in this collection: alone, after the tests that run side by side, so no other
/// test's garbage collection runs through their frames.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasuring
{
    public const string Name = "Allocation measuring";
}
