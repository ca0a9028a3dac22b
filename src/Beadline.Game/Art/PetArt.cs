using System.Globalization;
using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>
/// The pets' pictures: three companions seen from the front (0 a fox, 1 a little dragon, 2 a
/// horse), each a set of parts named "pet/{index}/{part path}" laid out by <see cref="Parts"/>,
/// drawn like the shooter skins; and the energy orb ("pet/orb", its liquid "pet/orb_fill" and its
/// shine "pet/orb_shine") and the energy ball's core ("pet/energy_core").
/// </summary>
public static class PetArt
{
    public const int PetCount = 3;
    public const string Orb = "pet/orb", OrbFill = "pet/orb_fill", OrbShine = "pet/orb_shine", EnergyCore = "pet/energy_core";

    /// <summary>Size of the orb's liquid, in world units.</summary>
    public const float OrbFillSize = 0.96f;

    /// <summary>Pictures of the liquid from a sliver to full ("pet/orb_fill/1" … "pet/orb_fill/24").</summary>
    public const int OrbFillLevels = 24;

    public static string OrbFillLevel(int k) => OrbFill + "/" + k.ToString(CultureInfo.InvariantCulture);

    private static readonly ShooterPart[][] parts = BuildLayouts();

    /// <summary>The parts of pet 0..2 in drawing order.</summary>
    public static IReadOnlyList<ShooterPart> Parts(int pet)
    {
        if (pet < 0 || pet >= PetCount) throw new ArgumentOutOfRangeException(nameof(pet), pet, "pets are 0..2");
        return parts[pet];
    }

    public static string PartName(int pet, string path) => "pet/" + pet.ToString(CultureInfo.InvariantCulture) + "/" + path;

    public static List<Sprite> Build()
    {
        var jobs = new List<(string Name, ShooterPartSpec Spec)>();
        for (int pet = 0; pet < PetCount; pet++)
            foreach (var spec in Specs(pet)) jobs.Add((PartName(pet, spec.Path), spec));
        var drawn = new Sprite[jobs.Count];
        Parallel.For(0, jobs.Count, i => drawn[i] = ShooterPaint.Render(jobs[i].Name, jobs[i].Spec));
        var list = new List<Sprite>(drawn)
        {
            PetOrbArt.BuildOrb(Orb), PetOrbArt.BuildShine(OrbShine), PetOrbArt.BuildCore(EnergyCore),
        };
        list.AddRange(PetOrbArt.BuildFillLevels(OrbFill, OrbFillLevels));
        return list;
    }

    private static ShooterPartSpec[] Specs(int pet) => pet switch
    {
        0 => FoxPetArt.Specs(),
        1 => DragonPetArt.Specs(),
        _ => HorsePetArt.Specs(),
    };

    private static ShooterPart[][] BuildLayouts()
    {
        var all = new ShooterPart[PetCount][];
        for (int pet = 0; pet < PetCount; pet++)
        {
            int p = pet;
            all[pet] = Array.ConvertAll(Specs(pet), s => new ShooterPart(s.Path, PartName(p, s.Path), s.Pivot, s.Order));
        }
        return all;
    }
}
