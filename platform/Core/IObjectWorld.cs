namespace Brimwell.Platform.Core;

/// <summary>
/// The world an object lives in, as the object sees it: the registry that keeps it and the scheduler of its
/// behaviours. The runtime is that world; objects know it only through this, so they need none of the
/// subsystems the runtime wires together.
/// </summary>
internal interface IObjectWorld : IObjectRegistry, IBehaviourScheduler
{
}
