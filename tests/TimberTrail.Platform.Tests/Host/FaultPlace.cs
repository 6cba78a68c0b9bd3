namespace TimberTrail.Platform.Tests.Host;

/// <summary>Where a <see cref="FaultyScript"/> throws.</summary>
public enum FaultPlace { Frame, LateFrame, PhysicsStep, Routine, DelayedCall, TriggerEntered, ContactBegan, BecameVisible, AnimationEvent }
