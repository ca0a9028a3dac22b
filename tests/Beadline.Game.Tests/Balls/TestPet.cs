using System.Numerics;
using Beadline.Balls;

namespace Beadline.Game.Tests.Balls;

/// <summary>A pet as the shooter sees it: its orb can be set full, and the calls it receives are counted.</summary>
internal sealed class TestPet : EnergyManager
{
    public int Enabled { get; private set; }

    /// <summary>Where the energy streams it was asked for start.</summary>
    public List<Vector3> Streams { get; } = new();

    /// <summary>Fills the orb (the skill is launched) or empties it.</summary>
    public void Launch(bool full) => slider = full ? 1f : 0f;

    public override void EnablePet() => Enabled++;

    public override void BallEnergyEffect(Vector3 position) => Streams.Add(position);
}
