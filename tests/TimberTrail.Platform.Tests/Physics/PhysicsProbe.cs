using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Physics;

/// <summary>Records the trigger entries and contacts its object is told about.</summary>
public sealed class PhysicsProbe : Script
{
    public List<Collider> Entered { get; } = new();
    public List<Contact> Contacts { get; } = new();

    protected override void TriggerEntered(Collider other) => Entered.Add(other);
    protected override void ContactBegan(Contact contact) => Contacts.Add(contact);
}
