using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace TestSupport;

/// <summary>
/// Work in a collectible load context that is gone when the call returns. An unload finishes in later collections,
/// and when it does the runtime empties its shared cast cache; the next cast on any thread then makes the cache's
/// table again (about 96 KB). Left to finish on its own, that lands in some later test's allocation window, which
/// then reads as allocating. So the caller waits here until the context has been collected.
/// </summary>
public static class CollectibleLoad
{
    private const int MostCollections = 100;

    public static T Run<TContext, T>(Func<TContext> create, Func<TContext, T> use)
        where TContext : AssemblyLoadContext
    {
        WeakReference context = RunAndUnload(create, use, out T result);
        for (int i = 0; context.IsAlive; i++)
        {
            if (i == MostCollections)
            {
                throw new InvalidOperationException(
                    "The load context is still held after " + MostCollections + " collections: something keeps one of its types or objects.");
            }
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // The context's types are freed in the collection after its last object went.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return result;
    }

    // Apart, so no local of the caller's frame keeps the context reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunAndUnload<TContext, T>(Func<TContext> create, Func<TContext, T> use, out T result)
        where TContext : AssemblyLoadContext
    {
        TContext context = create();
        try
        {
            result = use(context);
        }
        finally
        {
            context.Unload();
        }
        return new WeakReference(context);
    }
}
