using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Xunit;

namespace Brimwell.Tests.Platform.Physics;

/// <summary>
/// A scripted scene stepped a fixed number of times must end bit for bit where it ended when the hash was
/// recorded. A change here means replays recorded before it no longer play back the same: if the change was
/// meant, record the new hash and say so in the commit.
/// </summary>
public sealed class DeterminismTests
{
    private const ulong GoldenHash = 0x5A00BA4DCEA2FC0CUL;
    private const int Steps = 300;

    private static ulong RunScriptedScene(BroadPhaseGrid? grid = null)
    {
        var test = TestRuntime.Boot(seed: 7, physics: new PhysicsSetup { Grid = grid ?? BroadPhaseGrid.Default });
        PhysicsScene.StaticBox("floor", new Vector2(0f, -3f), new Vector2(8f, 0.5f));
        PhysicsScene.StaticBox("plank", new Vector2(-1.5f, 0f), new Vector2(3f, 0.2f), rotationZ: -20f);

        var line = new SceneObject("Line");
        foreach (var x in new[] { 0.5f, 1.5f, 2.5f })
        {
            var segment = new SceneObject("LineCollider");
            segment.Transform.Position = new Vector3(x, -1f + x * 0.2f, 0f);
            segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, 11.3f);
            segment.Transform.SetParent(line.Transform);
            segment.AddComponent<BoxCollider>().Size = new Vector2(1.02f, 0.1f);
        }
        var lineBody = line.AddComponent<RigidBody>();
        lineBody.UseAutoMass = true;
        var m = lineBody.Mass;
        lineBody.UseAutoMass = false;
        lineBody.Mass = m + m;
        lineBody.ContinuousCollision = true;

        var spinner = PhysicsScene.Ball("spinner", new Vector2(3f, -2f), 0.4f);
        spinner.BodyType = BodyType.Kinematic;
        spinner.AngularVelocity = 90f;

        float[] scales = [1f, 0.8f, 0.3f, -0.5f];
        for (var i = 0; i < 40; i++)
        {
            var drop = PhysicsScene.Ball("drop", new Vector2(-3f + i % 10 * 0.3f + test.Runtime.Random.Range(-0.01f, 0.01f), 2f + i / 10 * 0.3f), 0.07f);
            drop.GravityScale = scales[i % scales.Length];
            drop.AddForce(new Vector2(20f, 0f));
        }

        test.Frames(Steps);

        var hash = 14695981039346656037UL;
        foreach (var body in test.Runtime.Physics.AetherWorld.BodyList)
        {
            hash = Mix(hash, body.Position.X);
            hash = Mix(hash, body.Position.Y);
            hash = Mix(hash, body.Rotation);
        }
        return hash;
    }

    private static ulong Mix(ulong hash, float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        for (var i = 0; i < 4; i++)
        {
            hash ^= (bits >> (8 * i)) & 0xFF;
            hash *= 1099511628211UL;
        }
        return hash;
    }

    [Fact]
    public void TheScriptedSceneEndsWhereItAlwaysHas()
    {
        var first = RunScriptedScene();
        var second = RunScriptedScene();

        Assert.Equal(first, second);
        Assert.Equal(GoldenHash.ToString("X16"), first.ToString("X16"));
    }

    /// <summary>The broad phase's grid decides how fast pairs are found, never which: the scene moves the same on any.</summary>
    [Theory]
    [InlineData(0.25f, 256)]
    [InlineData(0.07f, 40)]
    [InlineData(3f, 2)]
    public void TheGridItRunsOnChangesNothing(float cellSize, int cells)
    {
        Assert.Equal(GoldenHash.ToString("X16"), RunScriptedScene(new BroadPhaseGrid(cellSize, cells)).ToString("X16"));
    }
}
