/*
 * A script that fails on demand at the one place named by Place, which the test sets before the
 * loop runs. The hooks and callbacks all end in FailAt, which throws only if its own place is the
 * chosen one. Routines and delayed calls are not reached by themselves, so Frame starts one each
 * time it runs.
 */
using System.Collections;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Host;

/// <summary>Throws "boom" at one place, every time that place is reached, and counts its own frames and throws.</summary>
public sealed class FaultyScript : Script
{
    public FaultPlace Place;
    public int Frames;
    public int Throws;

    protected override void Frame()
    {
        // Counted before anything can throw, so a script that fails in Frame still shows that the
        // hook ran.
        Frames++;
        if (Place == FaultPlace.Routine) StartRoutine(FailAfterAFrame());
        if (Place == FaultPlace.DelayedCall) Invoke(nameof(Explode), 0f);
        FailAt(FaultPlace.Frame);
    }

    protected override void LateFrame() => FailAt(FaultPlace.LateFrame);
    protected override void PhysicsStep() => FailAt(FaultPlace.PhysicsStep);
    protected override void TriggerEntered(Collider other) => FailAt(FaultPlace.TriggerEntered);
    protected override void ContactBegan(Contact contact) => FailAt(FaultPlace.ContactBegan);
    protected override void BecameVisible() => FailAt(FaultPlace.BecameVisible);

    private IEnumerator FailAfterAFrame()
    {
        // Waits a frame so that the throw comes when the routine is resumed, not inside the Frame
        // that started it.
        yield return null;
        FailAt(FaultPlace.Routine);
    }

    private void Explode() => FailAt(FaultPlace.DelayedCall);

    /// <summary>Called by the animation event.</summary>
    private void Step() => FailAt(FaultPlace.AnimationEvent);

    private void FailAt(FaultPlace place)
    {
        if (place != Place) return;
        // Counted before the throw, so the test can compare this number with the faults the
        // platform counted.
        Throws++;
        throw new InvalidOperationException("boom");
    }
}
