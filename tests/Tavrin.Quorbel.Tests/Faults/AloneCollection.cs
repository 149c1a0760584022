namespace Tavrin.Quorbel.Tests;

/// <summary>Tests that measure the whole process, which others running beside them would disturb.</summary>
[CollectionDefinition(nameof(AloneCollection), DisableParallelization = true)]
public sealed class AloneCollection;
