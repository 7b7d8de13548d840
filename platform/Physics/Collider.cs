using Brimwell.Platform.Core;

namespace Brimwell.Platform.Physics;

/// <summary>A 2D collider (placeholder until the physics facade lands).</summary>
public abstract class Collider : Component
{
}
