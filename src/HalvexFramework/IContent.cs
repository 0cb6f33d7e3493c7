using HalvexFramework.Combatants;

namespace HalvexFramework;

/// <summary>A piece of game content that can be shown, with the type it belongs to.</summary>
public interface IContent : IContentSimple
{
    int TypeID { get; }

    IContentSimple? GetTypeContent();

    /// <summary>Extra information on the content for a combatant.</summary>
    string GetInfo(Combatant? combatant);
}
