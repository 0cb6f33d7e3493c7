namespace HalvexFramework.Combatants;

/// <summary>The player changed: the new player and the one before it (none when there was none).</summary>
public delegate void PlayerChanged(Combatant newPlayer, Combatant? oldPlayer);
