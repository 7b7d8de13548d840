using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Keeps a circle lying on a box of a continuous moving body on its own side of that box through a step.
/// Aether sweeps fast bodies, but when a fast body strikes a slow one that rests on a thin moving box (a drop
/// lying on a drawn line, hit by a falling drop), the time-of-impact pass moves the struck body without its
/// contact with the box: it can be shoved past the box's middle in that sub-step and is then pushed out on the
/// far side. Before the step every circle near such a box is noted with the side it lies on; after it, one
/// whose centre ended over the box on the other side is put back against the face it came from, with its
/// speed into the box taken away.
/// </summary>
internal sealed class PassThroughGuard
{
    /// <summary>How far from a face a circle's edge may be and still be watched: a step's worth of slow drift.</summary>
    private const float Reach = 0.03f;

    /// <summary>
    /// How far past a box's end, in radii, a centre still counts as over it: a circle crossing where two
    /// segments of a line meet is past the end of the one it lay on. Less than a whole radius, because a circle
    /// running over a ridge of a bent line passes the next segment's end at about one radius on its near side.
    /// </summary>
    private const float EndAllowance = 0.5f;

    private readonly List<Watch> watches = new();

    /// <summary>Notes the circles lying on the boxes of the continuous dynamic bodies among <paramref name="bodies"/>.</summary>
    public void Note(List<PhysicsBody> bodies)
    {
        watches.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.HasBoxColliders || !body.Continuous || !body.IsDynamic) continue;
            for (var edge = body.Body.ContactList; edge is not null; edge = edge.Next)
                NoteContact(body.Body, edge.Contact.FixtureA, edge.Contact.FixtureB);
        }
    }

    /// <summary>
    /// Makes room for the circles a world of this many bodies may have lying on lines, while bodies are being
    /// added (which allocates anyway), so that a step does not grow the list as a pile builds up.
    /// </summary>
    public void Reserve(int bodyCount)
    {
        var wanted = 2 * bodyCount;
        if (watches.Capacity < wanted) watches.Capacity = Math.Max(wanted, 2 * watches.Capacity);
    }

    /// <summary>Puts back every noted circle that ended the step through its box.</summary>
    public void Restore()
    {
        foreach (var watch in watches) watch.PutBackIfThrough();
        watches.Clear();
    }

    private void NoteContact(AetherBody owner, Fixture a, Fixture b)
    {
        var (box, circle) = a.Body == owner ? (a, b) : (b, a);
        if (box.IsSensor || circle.IsSensor) return;
        if (box.Shape is not PolygonShape { Vertices.Count: 4 } polygon) return;
        if (circle.Shape is not CircleShape round || circle.Body.BodyType != AetherBodyType.Dynamic) return;
        var face = BoxFace.Of(polygon);
        var (across, along) = face.Locate(owner.GetLocalPoint(circle.Body.GetWorldPoint(round.Position)));
        if (!face.Spans(along, round.Radius)) return;
        if (MathF.Abs(across) > face.HalfThickness + round.Radius + polygon.Radius + Reach) return;
        watches.Add(new Watch(owner, circle.Body, round, face, across >= 0f ? 1f : -1f));
    }

    private static float Dot(AVector2 a, AVector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>A box's middle, long axis and the normal across it, in its body's space.</summary>
    private readonly record struct BoxFace(AVector2 Middle, AVector2 Axis, AVector2 Normal, float HalfLength, float HalfThickness)
    {
        public static BoxFace Of(PolygonShape box)
        {
            var v = box.Vertices;
            var middle = (v[0] + v[1] + v[2] + v[3]) * 0.25f;
            var first = v[1] - v[0];
            var second = v[2] - v[1];
            var (longSide, shortSide) = first.LengthSquared() >= second.LengthSquared() ? (first, second) : (second, first);
            var length = longSide.Length();
            var axis = longSide * (1f / length);
            return new BoxFace(middle, axis, new AVector2(-axis.Y, axis.X), length / 2f, shortSide.Length() / 2f);
        }

        /// <summary>A point of the body's space as its distance across the box's middle line and along it.</summary>
        public (float Across, float Along) Locate(AVector2 local) => (Dot(local - Middle, Normal), Dot(local - Middle, Axis));

        /// <summary>Whether a circle whose centre lies this far along counts as over the box.</summary>
        public bool Spans(float along, float radius) => MathF.Abs(along) <= HalfLength + EndAllowance * radius;
    }

    private readonly record struct Watch(AetherBody Owner, AetherBody Circle, CircleShape Round, BoxFace Face, float Side)
    {
        public void PutBackIfThrough()
        {
            if (!Circle.Enabled || !Owner.Enabled) return;
            var centre = Circle.GetWorldPoint(Round.Position);
            var (across, along) = Face.Locate(Owner.GetLocalPoint(centre));
            if (across * Side > 0f || !Face.Spans(along, Round.Radius)) return;

            var rest = Face.Middle + Face.Axis * along + Face.Normal * (Side * (Face.HalfThickness + Round.Radius));
            var restWorld = Owner.GetWorldPoint(rest);
            var position = Circle.Position + (restWorld - centre);
            Circle.SetTransform(ref position, Circle.Rotation);

            var outward = Owner.GetWorldVector(Face.Normal * Side);
            var relative = Circle.LinearVelocity - Owner.GetLinearVelocityFromWorldPoint(restWorld);
            var into = Dot(relative, outward);
            if (into < 0f) Circle.LinearVelocity -= outward * into;
        }
    }
}
