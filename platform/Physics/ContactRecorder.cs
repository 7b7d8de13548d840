using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Notes contact changes as Aether reports them. Aether reports inside its step, with the world locked, so
/// nothing is done there but writing the event down; the world delivers the batch after the step. Contacts
/// that end because a fixture or body is removed between steps are noted the same way and go out with the
/// next batch.
/// </summary>
internal sealed class ContactRecorder
{
    private readonly Dictionary<ColliderPair, int> chainTouches = new();
    private List<ContactEvent> recording = new();
    private List<ContactEvent> spare = new();

    public ContactRecorder(ContactManager manager)
    {
        manager.BeginContact = OnBegin;
        manager.EndContact = OnEnd;
    }

    /// <summary>The events so far; recording goes on into a fresh list, so handlers may cause new ones.</summary>
    public List<ContactEvent> TakeBatch()
    {
        var batch = recording;
        recording = spare;
        spare = batch;
        return batch;
    }

    private bool OnBegin(AetherContact contact)
    {
        if (!TryColliders(contact, out var a, out var b)) return true;
        if (IsChainPair(contact) && Touch(a, b, +1) != 1) return true;
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
        {
            Record(ContactEventKind.TriggerEnter, a, b, default, default);
            return true;
        }
        contact.GetWorldManifold(out var normal, out var points);
        var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
        Record(ContactEventKind.Begin, a, b, point.ToNumerics(), normal.ToNumerics());
        return true;
    }

    private void OnEnd(AetherContact contact)
    {
        if (!TryColliders(contact, out var a, out var b)) return;
        if (IsChainPair(contact) && Touch(a, b, -1) != 0) return;
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) return;
        Record(ContactEventKind.End, a, b, default, default);
    }

    private void Record(ContactEventKind kind, Collider a, Collider b, System.Numerics.Vector2 point, System.Numerics.Vector2 normal) =>
        recording.Add(new ContactEvent(kind, a, b, BodyObjectOf(a), BodyObjectOf(b), a.Host?.Rigid, b.Host?.Rigid, point, normal));

    private static Brimwell.Platform.Core.SceneObject BodyObjectOf(Collider c) => c.Host?.Root.SceneObject ?? c.SceneObject;

    private static bool TryColliders(AetherContact contact, out Collider a, out Collider b)
    {
        a = (contact.FixtureA.Tag as Collider)!;
        b = (contact.FixtureB.Tag as Collider)!;
        return a is not null && b is not null;
    }

    /// <summary>
    /// A chain touches through one contact per segment; the pair counts as one contact, begun at the first
    /// segment and ended with the last.
    /// </summary>
    private static bool IsChainPair(AetherContact contact) => contact.FixtureA.Shape.ChildCount > 1 || contact.FixtureB.Shape.ChildCount > 1;

    private int Touch(Collider a, Collider b, int change)
    {
        var key = new ColliderPair(a, b);
        chainTouches.TryGetValue(key, out var count);
        count += change;
        if (count <= 0) chainTouches.Remove(key);
        else chainTouches[key] = count;
        return count;
    }

    /// <summary>Two colliders in either order.</summary>
    private readonly struct ColliderPair(Collider a, Collider b) : IEquatable<ColliderPair>
    {
        private readonly Collider a = a;
        private readonly Collider b = b;

        public bool Equals(ColliderPair other) =>
            (ReferenceEquals(a, other.a) && ReferenceEquals(b, other.b)) || (ReferenceEquals(a, other.b) && ReferenceEquals(b, other.a));

        public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

        public override int GetHashCode() => a.GetHashCode() ^ b.GetHashCode();
    }
}
