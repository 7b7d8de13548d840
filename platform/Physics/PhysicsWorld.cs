namespace Brimwell.Platform.Physics;

/// <summary>The 2D physics world of a runtime (placeholder until the physics facade lands).</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal void Step(float seconds) { }

    internal void DeliverEvents() { }

    public void Dispose() { }
}
