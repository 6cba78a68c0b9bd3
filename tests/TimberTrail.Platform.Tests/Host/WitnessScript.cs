/*
 * Records which hooks still reach a healthy script, so a test can tell whether a fault elsewhere
 * cut them off.
 */
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Host;

/// <summary>Sits beside a faulty script and counts what it still hears.</summary>
public sealed class WitnessScript : Script
{
    public int Frames;
    public int LateFrames;
    /// <summary>
    /// A list rather than a set, so an event delivered twice shows up as two entries.
    /// </summary>
    public readonly List<string> Heard = new();

    protected override void Frame() => Frames++;
    protected override void LateFrame() => LateFrames++;
    protected override void TriggerEntered(Collider other) => Heard.Add(nameof(TriggerEntered));
    protected override void ContactBegan(Contact contact) => Heard.Add(nameof(ContactBegan));
    protected override void BecameVisible() => Heard.Add(nameof(BecameVisible));
}
