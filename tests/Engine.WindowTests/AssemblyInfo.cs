// Each test class is a collection, and collections run side by side, as many as the machine has processors: a window
// test's game is a process of its own whose screenshot is read from its own render target, so windows stacked on one
// X server do not mix their pictures. A class of tests that send real input has a display of its own (InputDisplay).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 0)]
