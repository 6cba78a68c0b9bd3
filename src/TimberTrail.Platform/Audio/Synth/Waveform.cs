/*
 * Names four oscillator shapes, numbered from 0 in this order.
 */
namespace TimberTrail.Platform.Audio.Synth;

public enum Waveform { Sine, Triangle, Saw, Square }
