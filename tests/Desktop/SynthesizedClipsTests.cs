/*
 * Checks the generated sound clips by looking at their samples: range and loudness, silent ends
 * for one-shot clips, a smooth seam for the looping one, and repeatable output. The theories run
 * once for each name the generator lists.
 */
using Brimwell.Desktop.Audio;
using Xunit;

namespace Brimwell.Tests.Desktop;

public sealed class SynthesizedClipsTests
{
    public static TheoryData<string> ClipNames => new(SynthesizedClips.Names);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_and_never_clips(string name)
    {
        var samples = SynthesizedClips.Make(name)!;

        Assert.NotEmpty(samples);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.2f, "the clip is too quiet to hear");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void One_shot_clips_start_and_end_in_silence_so_they_do_not_pop(string name)
    {
        // Looping clips pass here without a check, since they never need to fade to silence at
        // their ends.
        if (SynthesizedClips.Loops(name)) return;
        var samples = SynthesizedClips.Make(name)!;

        Assert.True(MathF.Abs(samples[0]) < 0.02f, $"starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 0.02f, $"ends at {samples[^1]}");
    }

    [Fact]
    public void The_pouring_loop_joins_its_end_to_its_start_without_a_jump()
    {
        var samples = SynthesizedClips.Make("pour")!;
        // The mean change between neighbouring samples is the yardstick: the jump from last sample
        // to first may be up to four times that.
        var typicalStep = Enumerable.Range(1, samples.Length - 1).Average(i => MathF.Abs(samples[i] - samples[i - 1]));

        var seam = MathF.Abs(samples[0] - samples[^1]);

        Assert.True(seam < typicalStep * 4f, $"seam {seam} against a typical step of {typicalStep}");
    }

    [Fact]
    public void Clips_are_the_same_at_every_start()
    {
        // The arrays are compared sample by sample, so any randomness that differs between two
        // calls fails here.
        Assert.Equal(SynthesizedClips.Make("pour"), SynthesizedClips.Make("pour"));
    }

    [Fact]
    public void An_unknown_name_makes_no_clip()
    {
        Assert.Null(SynthesizedClips.Make("no-such-sound"));
    }
}
