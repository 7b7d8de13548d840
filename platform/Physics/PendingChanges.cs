namespace Brimwell.Platform.Physics;

/// <summary>
/// Fixtures and masses that Aether has not been given yet. A drawn stroke switches each segment's collider on,
/// resizes it and switches it off again, and thins every segment once the line has its body; built at once,
/// each of those changes made a fixture and worked a mass out. Noted here instead, a collider gets its fixture
/// when the world next needs the real thing: before a step, a query, or anything else that reads or changes
/// Aether's world. Colliders still join and leave bodies at once, so bodies come and go as they always did.
/// <para>
/// Aether's steps depend on the order its broad-phase proxies come and go in, so fixtures are built in the order
/// their colliders changed, and whatever else adds or removes proxies (a body arriving, a fixture or body
/// leaving) has the noted ones built first. A change to a collider already waiting is folded into it only
/// while nothing was noted after it; otherwise what waits is built before the new change is noted. Masses do
/// not touch the broad phase: each body's is worked out once, when that body is next needed.
/// </para>
/// </summary>
internal sealed class PendingChanges
{
    private readonly List<Collider> colliders = new();
    private readonly List<PhysicsBody> masses = new();
    private bool applying;

    public void Note(Collider collider)
    {
        if (collider.ChangePending)
        {
            if (colliders[^1] == collider) return;
            ApplyColliders();
        }
        collider.ChangePending = true;
        colliders.Add(collider);
    }

    /// <summary>Takes back the collider's change if nothing was noted after it.</summary>
    public void Withdraw(Collider collider)
    {
        if (!collider.ChangePending || colliders[^1] != collider) return;
        colliders.RemoveAt(colliders.Count - 1);
        collider.ChangePending = false;
    }

    public void NoteMass(PhysicsBody body)
    {
        if (body.MassPending) return;
        body.MassPending = true;
        masses.Add(body);
    }

    /// <summary>Gives Aether every noted collider change, in the order they were made.</summary>
    public void ApplyColliders()
    {
        if (applying || colliders.Count == 0) return;
        applying = true;
        var applied = 0;
        try
        {
            while (applied < colliders.Count) colliders[applied++].ApplyChange();
        }
        finally
        {
            colliders.RemoveRange(0, applied);
            applying = false;
        }
    }

    /// <summary>Works out every out-of-date mass.</summary>
    public void ApplyMasses()
    {
        for (var i = 0; i < masses.Count; i++) masses[i].ApplyPendingMass();
        masses.Clear();
    }
}
