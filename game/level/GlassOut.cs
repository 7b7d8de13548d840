using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;

namespace Brimwell.Game.Level;

/// <summary>Gives counted drops that spill out of the glass their normal fall back.</summary>
public sealed class GlassOut : Behaviour, ITriggerListener
{
    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(LevelTags.InGlassWater)) return;
        var body = other.SceneObject.GetComponent<RigidBody>();
        if (body is not null) body.GravityScale = 1f;
    }
}
