using Xunit;

namespace Brimwell.Tests.Desktop;

/// <summary>Water is drawn as liquid through a shader; where the shader cannot run, the drops still show.</summary>
public sealed class LiquidLookTests : IDisposable
{
    private const string Warning = "The liquid shader cannot run here";
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brimwell-liquid-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void Pouring_water_is_drawn_through_the_liquid_shader()
    {
        var (picture, log) = PourLevelFour(new Dictionary<string, string>());

        Assert.DoesNotContain(Warning, log, StringComparison.Ordinal);
        // A glassful of drops drawn one by one shows about 29,000 pixels of their plain colour; as liquid about 5,000 remain (the tap, the glass's water).
        Assert.True(WaterPixels(picture, 0x2f8fe0) < 12000, "the drops were drawn one by one in their plain sprite colour");
    }

    [DisplayFact]
    public void A_liquid_shader_that_does_not_compile_leaves_the_drops_as_they_were_with_one_log_line()
    {
        Directory.CreateDirectory(folder);
        var broken = Path.Combine(folder, "broken.fs");
        File.WriteAllText(broken, "#version 330\nvoid main() { this is not a shader }\n");

        var (picture, log) = PourLevelFour(new Dictionary<string, string> { ["BRIMWELL_LIQUID_SHADER"] = broken });

        Assert.Single(log.Split('\n'), l => l.Contains(Warning, StringComparison.Ordinal));
        Assert.True(WaterPixels(picture, 0x2f8fe0) > 20000, "the drops were not drawn one by one");
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private (PngPicture Picture, string Log) PourLevelFour(Dictionary<string, string> environment)
    {
        var data = Path.Combine(folder, "data-" + environment.Count);
        var shot = Path.Combine(folder, "shot-" + environment.Count + ".png");
        var (exitCode, output) = DesktopProgram.RunWith(environment, "--level", "4", "--solve", "--screenshot", shot, "--frames", "240", "--data-dir", data, "--seed", "1");
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        return (PngPicture.Read(shot), File.ReadAllText(Path.Combine(data, "brimwell.log")));
    }

    /// <summary>Pixels of exactly the drops' own sprite colour.</summary>
    private static int WaterPixels(PngPicture picture, uint rgb)
    {
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                if (picture.ColorAt(x, y) == rgb) count++;
        return count;
    }
}
