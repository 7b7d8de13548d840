/*
 * Turns physics contact callbacks into a flag other code can read: a contact with an object tagged
 * DynamicParticle sets isColliding when it begins and clears it when it ends, while Awake looks up
 * the line's own body.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;

namespace Brimwell.Game.Level;

/// <summary>Carried by every released line: notes whether water is touching it.</summary>
public sealed class LineBehaviour : Behaviour, IContactListener
{
    public RigidBody? rb;
#pragma warning disable CS0649 // kept for scene bindings; no step writes them
    public Vector3 position;
    public Vector3 velocity;
    public float rotation;
    public float angularVelocity;
#pragma warning restore CS0649
    public bool isColliding;

    protected override void Awake() => rb = GetComponent<RigidBody>();

    void IContactListener.OnContactBegin(Contact contact)
    {
        // Drops the glass has counted are retagged InGlassWater, so a new contact with one leaves
        // the flag alone.
        if (contact.OtherObject.CompareTag(LevelTags.DynamicParticle)) isColliding = true;
    }

    void IContactListener.OnContactEnd(Contact contact)
    {
        if (contact.OtherObject.CompareTag(LevelTags.DynamicParticle)) isColliding = false;
    }
}
