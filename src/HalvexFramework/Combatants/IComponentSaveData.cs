namespace HalvexFramework.Combatants;

/// <summary>A game component on a combatant's model whose state is saved with the combatant, under its own key.</summary>
public interface IComponentSaveData : ISaveData
{
    string GetSaveKey();
}
