// The engine is one static world per process, so the tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
