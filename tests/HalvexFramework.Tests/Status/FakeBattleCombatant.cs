using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Status;

/// <summary>A combatant whose battle part says whether it is in battle and who attacked it, and records what dying asks of it.</summary>
internal sealed class FakeBattleCombatant : Combatant
{
    public FakeBattleCombatant(int definition, Group? group)
    {
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
    }

    public FakeBattle Fake => (FakeBattle)Battle;

    protected override CombatantBattle CreateBattle() => new FakeBattle(this);

    internal sealed class FakeBattle(Combatant owner) : CombatantBattle(owner)
    {
        public bool IsInBattle { get; set; }

        public int AttackedByFaction { get; set; } = -1;

        public List<string> Calls { get; } = [];

        public override bool InBattle => IsInBattle;

        public override bool CheckAttackedByFaction(int factionID) => factionID == AttackedByFaction;

        public override void EndBattleMenu(bool cancel) => Calls.Add("menu " + cancel);

        public override void Death() => Calls.Add("death");

        public override void ClearAttackedBy() => Calls.Add("clear attacked");
    }
}
