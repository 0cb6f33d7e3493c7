using HalvexFramework.UI;

namespace HalvexFramework.Battles;

/// <summary>A level of the battle command menu kept on its way back: its entries, selection, parent type and mode.</summary>
internal readonly record struct BattleMenuLevel(List<BMItem> Items, int Selection, int ParentType, BattleMenuMode Mode);
