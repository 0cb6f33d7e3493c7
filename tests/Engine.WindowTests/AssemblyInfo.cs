// Each test class is a collection, and collections run side by side, as many as the machine has processors: a window
// test's game is a process of its own whose screenshot is read from its own render target, so windows stacked on one
// X server do not mix their pictures. A game driven through xdotool runs alone (GameGate).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 0)]
