// The engine is one static world per process, so its tests run one after another.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
