// The engine keeps one current host and the game keeps single instances, so test classes share
// process-wide state and must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
