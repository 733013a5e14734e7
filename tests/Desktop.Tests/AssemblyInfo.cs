// Window tests run side by side: each game runs in a process of its own on an X server of its own,
// a few at a time so that software drawing does not starve their frame clocks. The tests that run
// engine code in this process share its per-process state, so they form one collection
// (InProcessTests) and run one after another.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 6)]
