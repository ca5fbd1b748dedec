namespace Engine.Services;

/// <summary>What the current thread allocates over a stretch of work: the measure of "a warm frame allocates nothing".</summary>
public static class ThreadAllocations
{
    /// <summary>
    /// The bytes <paramref name="work"/> allocates on this thread. The thread's allocation buffer is handed
    /// back first (a young-generation collection): on a busy machine the runtime may retire a half-used
    /// buffer in the middle of the work and count its unused tail as allocated, a few kilobytes that the
    /// work never asked for. An empty buffer has no tail to count.
    /// </summary>
    public static long During(Action work)
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
