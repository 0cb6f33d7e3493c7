using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("HalvexFrameworkCore.Tests")]
[assembly: InternalsVisibleTo("Benchmarks")]
