using System.Numerics;
using Vantrel.Game.Fighters;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// A fold of what each frame of a fight comes to (both fighters' places, facing, health, Ki, level and state), the
/// same from run to run, so two builds can be told apart by whether they play the same fight.
/// </summary>
public sealed class FightDigest
{
    private ulong _hash = 14695981039346656037UL;

    public void Add(BaseCharacter player, BaseCharacter npc)
    {
        Add(player);
        Add(npc);
    }

    public override string ToString() => _hash.ToString("x16");

    private void Add(BaseCharacter fighter)
    {
        Add(fighter.Node.Position);
        Add(fighter.Node.EulerAngles);
        Add(fighter.HP);
        Add(BitConverter.SingleToInt32Bits(fighter.KI));
        Add(fighter.currentPowerLevel);
        Add((int)fighter.currentState.ID);
    }

    private void Add(Vector3 v)
    {
        Add(BitConverter.SingleToInt32Bits(v.X));
        Add(BitConverter.SingleToInt32Bits(v.Y));
        Add(BitConverter.SingleToInt32Bits(v.Z));
    }

    private void Add(int value) => _hash = (_hash ^ (uint)value) * 1099511628211UL;
}
