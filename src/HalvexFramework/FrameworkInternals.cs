using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("HalvexFramework.Tests")]
[assembly: InternalsVisibleTo("Benchmarks")]
