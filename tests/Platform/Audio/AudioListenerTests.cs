/*
 * Checks that the global volume is clamped to the range 0 to 1, and that it belongs to the booted
 * runtime, so a silenced run does not carry over into the next.
 */
using Brimwell.Platform.Audio;
using Xunit;

namespace Brimwell.Tests.Platform.Audio;

public sealed class AudioListenerTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(4f, 1f)]
    public void The_global_volume_is_kept_between_0_and_1(float set, float expected)
    {
        TestRuntime.Boot();

        AudioListener.Volume = set;

        Assert.Equal(expected, AudioListener.Volume);
    }

    [Fact]
    public void Every_boot_starts_at_full_volume()
    {
        TestRuntime.Boot();
        AudioListener.Volume = 0f;

        TestRuntime.Boot();

        Assert.Equal(1f, AudioListener.Volume);
    }
}
