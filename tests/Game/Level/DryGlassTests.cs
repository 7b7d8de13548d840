using System.Numerics;
using Brimwell.Game.Level;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>An empty glass fails the level only once no water is left to pour, whatever other taps do.</summary>
public sealed class DryGlassTests : IDisposable
{
    // The water falls past the glass, off the screen; a gas tap beside it runs dry within a second.
    private const string Json = """
        {
          "title": "Dry",
          "ink": 20,
          "taps": [
            { "x": -2.0, "y": 3.0, "count": 100, "interval": 0.1 },
            { "x": 1.5, "y": 3.0, "count": 5, "state": "gas" }
          ],
          "glass": { "x": 1.6, "y": -3.0 },
          "solution": [ [ [ -1, 1 ], [ 1, 0.5 ] ] ]
        }
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "brimwell-dry-" + Guid.NewGuid().ToString("N"));
    private readonly GameHarness harness;

    public DryGlassTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "1.json"), Json);
        harness = GameHarness.Boot(levelsFolder: folder);
    }

    public void Dispose()
    {
        harness.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_gas_tap_running_dry_does_not_fail_the_level_while_water_still_pours_and_the_last_water_does()
    {
        harness.EnterLevel(1);
        harness.PressWorld(new Vector2(0.5f, 0f));
        harness.Release();

        harness.Seconds(6f);
        Assert.False(GameManager.Instance!.LevelFailed!.ActiveSelf, "the level failed while its water tap was still pouring");

        harness.StepUntil(() => GameManager.Instance.LevelFailed.ActiveSelf, 60 * 30);
        var water = harness.Runtime.AllComponents<ParticleGenerator>().Single(t => t.particlesState == STATES.WATER);
        Assert.False(water.Enabled, "the level failed before the water tap ran dry");
    }
}
