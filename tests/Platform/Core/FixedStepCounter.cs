using Brimwell.Platform.Core;

namespace Brimwell.Tests.Platform.Core;

/// <summary>Counts the physics steps of each frame and notes the frame time each step and each frame saw.</summary>
public sealed class FixedStepCounter : Behaviour
{
    public Dictionary<long, int> StepsByFrame { get; } = new();
    public HashSet<float> FrameTimesInPhysics { get; } = new();
    public List<float> FrameTimesInUpdate { get; } = new();

    protected internal override void PhysicsUpdate()
    {
        StepsByFrame[Time.FrameCount] = StepsByFrame.GetValueOrDefault(Time.FrameCount) + 1;
        FrameTimesInPhysics.Add(Time.FrameTime);
    }

    protected internal override void Update() => FrameTimesInUpdate.Add(Time.FrameTime);
}
