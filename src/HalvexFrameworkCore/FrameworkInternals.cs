using System.Runtime.CompilerServices;

// The framework resets the core between runs; its tests and benchmarks inspect the listener lists.
[assembly: InternalsVisibleTo("HalvexFramework")]
[assembly: InternalsVisibleTo("HalvexFramework.Tests")]
