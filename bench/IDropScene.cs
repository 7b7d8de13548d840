namespace Brimwell.Bench;

/// <summary>The drop scene built one way or the other, stepped one physics step at a time.</summary>
public interface IDropScene
{
    void Step();

    /// <summary>Position and angle of every Aether body in world order, to check both builds moved alike.</summary>
    float[] Snapshot();
}
