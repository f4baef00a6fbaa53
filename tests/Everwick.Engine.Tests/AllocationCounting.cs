namespace Everwick.Engine.Tests;

/// <summary>
/// Tests that count what one thread allocates run on their own: the sprites, figures and atlases that they share with
/// other tests would otherwise be loaded or grown, now and then, in the middle of a count.
/// </summary>
[CollectionDefinition(nameof(AllocationCounting), DisableParallelization = true)]
public sealed class AllocationCounting;
