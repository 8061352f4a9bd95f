namespace Vantrel.Tests;

/// <summary>
/// Tests that wait, against the wall clock, for work on the shared thread pool. They run on their own once the
/// parallel tests are done, so that a pool busy with other tests' sound and art cannot starve them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorkerThreadTests
{
    public const string Name = "Worker threads";
}
