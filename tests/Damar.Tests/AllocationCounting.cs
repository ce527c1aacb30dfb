namespace Damar.Tests;

/// <summary>
/// The tests that count what their thread allocates (<see cref="GC.GetAllocatedBytesForCurrentThread"/>)
/// run alone, after the others: they share the process's heap. While other threads of the process
/// allocate, the count of a thread moves now and then in code that allocates nothing by itself (the
/// managers' cash action counted 24 to 8,136 bytes in 7 of 30 repeats beside six threads filling
/// the heap, and none in 30 without them), so a count taken side by side with other tests proves nothing.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "Allocation counting";
}
