using System.Diagnostics;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>Two systems that bracket the physics world in the engine's system order and add up the time between them.</summary>
static class PhysicsClock
{
    static long startedAt;

    public sealed class Start : EngineSystem
    {
        protected internal override void OnPhysicsStep(float dt) => startedAt = Stopwatch.GetTimestamp();
    }

    public sealed class Stop : EngineSystem
    {
        /// <summary>Milliseconds of physics since it was last set to 0.</summary>
        public double Elapsed;

        protected internal override void OnPhysicsStep(float dt) => Elapsed += (Stopwatch.GetTimestamp() - startedAt) * 1000.0 / Stopwatch.Frequency;
    }
}
