using TimberTrail.Game.Hazards;

namespace TimberTrail.Game.Tests.Rigs;

/// <summary>The creature descriptors by their level kind names, so a theory's cases read as a level file does.</summary>
internal static class CreatureKindNames
{
    public static CreatureKind Kind(string name) => CreatureKinds.All.Single(k => k.Name == name);

    public static AnimalKind Animal(string name) => (AnimalKind)Kind(name);
}
