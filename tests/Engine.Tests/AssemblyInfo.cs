<<<<<<< HEAD
// The engine is one static world per process, so its tests run one after another.
=======
>>>>>>> storage
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
