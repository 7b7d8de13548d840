using nkast.Aether.Physics2D.Dynamics;

namespace Brimwell.Bench;

public static class AetherSnapshot
{
    /// <summary>x, y and angle of every body, in the world's order.</summary>
    public static float[] Of(World world)
    {
        var values = new List<float>(world.BodyList.Count * 3);
        foreach (var body in world.BodyList)
        {
            values.Add(body.Position.X);
            values.Add(body.Position.Y);
            values.Add(body.Rotation);
        }
        return values.ToArray();
    }
}
