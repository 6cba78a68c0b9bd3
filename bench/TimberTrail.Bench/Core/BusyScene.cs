/*
 * Builds a steady load for the game loop: one bus object and many workers that all listen to it.
 * Each worker joins the bus in Created, and the first 200 also start an endless routine there.
 * After that the callbacks only change a worker's Sum or position, so the number of objects,
 * listeners and routines stays level.
 */
using System.Collections;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.Core;

/// <summary>
/// A scene of 1,000 scripts with Frame, LateFrame and PhysicsStep work, 200 of them running a routine that
/// alternates scaled, real and one-frame waits, and a bus event fired every frame.
/// </summary>
internal sealed class BusyScene : ISceneBuilder
{
    public const int Scripts = 1000;
    public const int RoutineScripts = 200;

    public string Name => "Busy";

    public void Build(Scene scene)
    {
        var bus = scene.Create("bus").AddScript<Bus>();
        for (int i = 0; i < Scripts; i++)
        {
            var o = scene.Create("s" + i);
            // Bus is set in the initialiser because Created dereferences it to register the
            // listener.
            o.AddScript(new Worker { Bus = bus, RunsRoutine = i < RoutineScripts });
        }
    }

    internal sealed class Bus : Script
    {
        private readonly List<Action<int>> _listeners = new();
        public void Add(Action<int> l) => _listeners.Add(l);

        public void Fire(int value)
        {
            for (int i = 0; i < _listeners.Count; i++) _listeners[i](value);
        }
    }

    internal sealed class Worker : Script
    {
        public Bus Bus = null!;
        public bool RunsRoutine;
        public long Sum;
        /// <summary>
        /// Each worker keeps its own two wait objects and yields them again on every pass, so
        /// looping creates no new ones.
        /// </summary>
        private readonly WaitForSeconds _scaled = new(0.05f);
        private readonly WaitForRealSeconds _real = new(0.03f);

        protected override void Created()
        {
            Bus.Add(OnEvent);
            if (RunsRoutine) StartRoutine(Loop());
        }

        private void OnEvent(int v) => Sum += v;

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return _scaled;
                Sum++;
                yield return null;
                yield return _real;
            }
        }

        protected override void Frame()
        {
            Owner.LocalPosition += System.Numerics.Vector3.UnitX * GameTime.DeltaTime;
            // Only "s0" to "s9" have two-character names, so ten workers fire per frame. Each Fire
            // reaches all 1,000 listeners: 10,000 calls, adding 10 to every Sum.
            if (Owner.Name.Length == 2) Bus.Fire(1);
        }

        protected override void LateFrame() => Sum ^= GameTime.FrameCount;
        protected override void PhysicsStep() => Sum++;
    }
}
