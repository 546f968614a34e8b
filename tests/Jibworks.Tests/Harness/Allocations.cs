namespace Jibworks.Tests.Harness;

/// <summary>
/// Bytes a run of frames allocates on the test's thread. A garbage collection started by a test running beside this
/// one retires this thread's allocation buffer, and its unused rest then reads as allocated (a few kilobytes that
/// were never used); so each frame is measured on its own and a frame that a collection ran through is played
/// again instead of counted. A real allocation shows in every frame.
/// </summary>
internal static class Allocations
{
    public static long PerFrames(Action frame, int frames)
    {
        long total = 0;
        int counted = 0;
        for (int played = 0; counted < frames && played < frames * 4; played++)
        {
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) != collections) continue;
            total += allocated;
            counted++;
        }
        Assert.True(counted >= frames / 2, $"only {counted} of {frames} frames ran without a garbage collection");
        return total;
    }
}
