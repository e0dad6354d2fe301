// Game code relies on statics that outlive scenes, so game tests never run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
