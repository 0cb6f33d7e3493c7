using HalvexFramework;
using HalvexFramework.Game;

namespace Benchmarks.SaveGames;

/// <summary>The scene memory's content side for the benchmark: saved stacks read back as stacks.</summary>
public sealed class BenchContent : SceneContent
{
    public override IShortcut? LoadShortcut(DataObject data)
    {
        string type = string.Empty;
        data.Get(DataSerializer.TYPE, ref type);
        if (type != BenchStack.TypeName)
        {
            return base.LoadShortcut(data);
        }
        var stack = new BenchStack(0, 0);
        stack.LoadGame(data);
        return stack;
    }
}
