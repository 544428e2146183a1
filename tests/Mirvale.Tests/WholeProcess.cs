namespace Mirvale.Tests;

/// <summary>Tests that change or measure what every game in the process shares; they run when no other test does.</summary>
[CollectionDefinition(nameof(WholeProcess), DisableParallelization = true)]
public sealed class WholeProcess;
