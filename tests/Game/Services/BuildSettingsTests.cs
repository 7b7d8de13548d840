/*
 * Checks the form of the identifiers that the build uses, then how BuildSettings.Load treats
 * broken and partial files. The first tests read BuildSettings.Current and constants as they
 * stand. The later ones write a small settings.json into the harness's data folder and load it by
 * path.
 */
using Brimwell.Game.Ads;
using Brimwell.Game.Services;
using Brimwell.Platform.Services.Ads;
using Xunit;

namespace Brimwell.Tests.Game.Services;

/// <summary>The identifiers of the shipped build, read from its settings file.</summary>
public sealed class BuildSettingsTests : IDisposable
{
    private readonly GameHarness h = GameHarness.Boot();

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_app_key_has_the_form_the_mediation_service_takes()
    {
        Assert.True(AppKey.IsWellFormed(BuildSettings.Current.AppKey));
    }

    [Fact]
    public void The_leaderboard_is_an_eighteen_character_identifier_the_game_services_console_knows()
    {
        Assert.Matches("^[A-Za-z0-9]{18}$", constants.LEADERBOARD_ID);
        // The constant and the settings have to agree: the same identifier must also be a key
        // among the leaderboards listed there.
        Assert.Contains(constants.LEADERBOARD_ID, BuildSettings.Current.GameServices.Leaderboards.Keys);
    }

    [Fact]
    public void The_placement_identifiers_are_two_sixteen_digit_numbers_and_this_platform_gets_the_ios_ones()
    {
        string[] all = [constants._FBInterstitialID, constants._FBRewardedVideoID, constants._FBBannerID,
            constants._FBInterstitialIDiOS, constants._FBRewardedVideoIDiOS, constants._FBBannerIDiOS];
        Assert.All(all, id => Assert.Matches("^[0-9]{16}_[0-9]{16}$", id));
        // All six must differ, which catches one placement pasted over another.
        Assert.Equal(6, all.Distinct().Count());
        Assert.Equal(constants._FBInterstitialIDiOS, constants.FBInterstitialID);
        Assert.Equal(constants._FBRewardedVideoIDiOS, constants.FBRewardedVideoID);
        Assert.Equal(constants._FBBannerIDiOS, constants.FBBannerID);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_leaves_the_services_without_identifiers_and_says_so()
    {
        var file = Path.Combine(h.DataFolder, "settings.json");
        // The app key here is readable, but the unknown field makes the whole file fail, so the
        // result falls back to an empty key and not to a partly filled object.
        File.WriteAllText(file, """{"appKey": "85460dcd", "surprise": 1}""");

        var settings = BuildSettings.Load(file);

        Assert.Equal("", settings.AppKey);
        Assert.Contains(h.Log.Messages, m => m.Contains(file));
    }

    [Theory]
    [InlineData("""{"appKey": "85460dcd"}""")]
    [InlineData("""{"adMediation": {"fill": 0.5}, "gameServices": {"playerName": "Me"}}""")]
    [InlineData("""{}""")]
    public void What_a_settings_file_leaves_out_keeps_the_defaults_a_reflection_reader_gives(string json)
    {
        var file = Path.Combine(h.DataFolder, "settings.json");
        File.WriteAllText(file, json);
        // A plain reflection reader serves as the measure. Both results are turned back into JSON
        // and compared as text, so a default lost by Load shows up whichever serialized property
        // it belongs to.
        var reflection = new System.Text.Json.JsonSerializerOptions
        {
            PropertyNamingPolicy = System.Text.Json.JsonNamingPolicy.CamelCase,
            TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
        };

        var settings = BuildSettings.Load(file);

        var expected = System.Text.Json.JsonSerializer.Deserialize<BuildSettings>(json, reflection)!;
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(expected, reflection), System.Text.Json.JsonSerializer.Serialize(settings, reflection));
        Assert.Equal(3f, new BuildSettings().AdMediation.RewardedLoadSeconds);
        // The second row gives adMediation with only fill, so the default of 3 must survive inside
        // an object that is only partly given.
        Assert.Equal(3f, settings.AdMediation.RewardedLoadSeconds);
    }
}
