namespace Brimwell.Platform.Physics;

/// <summary>
/// One number for where every body of a world is and how it moves, from the bits of its floats: two runs agree
/// on it only when they simulated bit for bit the same, so builds and machines can be compared by it.
/// </summary>
public static class PhysicsStateHash
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>FNV-1a over each body's position, rotation and velocities, in the world's own body order.</summary>
    public static ulong Of(PhysicsWorld world)
    {
        var hash = OffsetBasis;
        foreach (var body in world.AetherWorld.BodyList)
        {
            hash = Mix(hash, body.Position.X);
            hash = Mix(hash, body.Position.Y);
            hash = Mix(hash, body.Rotation);
            hash = Mix(hash, body.LinearVelocity.X);
            hash = Mix(hash, body.LinearVelocity.Y);
            hash = Mix(hash, body.AngularVelocity);
        }
        return hash;
    }

    private static ulong Mix(ulong hash, float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        for (var i = 0; i < 4; i++)
        {
            hash ^= (bits >> (8 * i)) & 0xFF;
            hash *= Prime;
        }
        return hash;
    }
}
