// The engine under test is reached through a per-thread current instance and the shared log.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
