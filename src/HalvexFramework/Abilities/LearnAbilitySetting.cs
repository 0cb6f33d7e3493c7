namespace HalvexFramework.Abilities;

/// <summary>The abilities, developments, trees and types learned at levels. Its fields come with the abilities; until then it writes back the data it was read from.</summary>
public class LearnAbilitySetting : BaseRetainedData
{
}
