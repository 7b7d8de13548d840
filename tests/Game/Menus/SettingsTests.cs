/*
 * Checks the settings screen: the sound switch and its stored state, sharing, and the rate and
 * privacy buttons. Each test goes through Start, which can be called again within a test to
 * imitate a restart, because both games use the same data folder. Outside effects are observed
 * through services, either the harness's in-memory clipboard or a RecordingOpener put in place of
 * the address opener.
 */
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Game.Services;
using Brimwell.Platform.Audio;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.Shared;
using Brimwell.Platform.Services.Sharing;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests apart; within one test the folder stays the same, which is what
    /// lets a second start find what the first one saved.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "brimwell-settings-" + Guid.NewGuid().ToString("N"));
    private MenuGame? game;

    public void Dispose()
    {
        // The game is ended before its data folder is deleted. The folder may not exist if the
        // test never caused it to be made, and Directory.Delete would throw then.
        game?.Dispose();
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, true);
    }

    private MenuGame Start(Dictionary<string, int>? keys = null)
    {
        // Any earlier game is ended first, so that two never run over the same folder. Passing
        // keys starts the game with those values stored; null leaves it with what the folder
        // holds.
        game?.Dispose();
        game = MenuGame.Start(20, dataFolder: dataFolder, keys: keys);
        return game;
    }

    private sealed class RecordingOpener : IAddressOpener
    {
        public List<Uri> Opened { get; } = new();

        /// <summary>
        /// What Open reports back. False plays the part of a device where no browser could be
        /// started; the address is recorded either way.
        /// </summary>
        public bool Works { get; init; } = true;

        public bool Open(Uri address)
        {
            Opened.Add(address);
            return Works;
        }
    }

    [Fact]
    public void The_sound_switched_off_stays_off_after_a_restart()
    {
        var g = Start();
        // With nothing stored the sound is on, and starting does not write the key by itself.
        Assert.False(SavedProgress.HasKey(ProgressKeys.SoundState));
        Assert.Equal(1f, AudioListener.Volume);

        g.Click(MAINSCREEN, "Btn_Settings");
        g.Click(SETTINGSCREEN, "Btn_SoundToggle");
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal("OFF", g.Menu.txt_ButtonSoundState!.Content);
        Assert.Equal(UIController.SoundOffColour, g.Menu.txt_ButtonSoundState.Color);
        Assert.NotEqual(UIController.SoundOnColour, UIController.SoundOffColour);
        // The default of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, SavedProgress.GetInt(ProgressKeys.SoundState, -1));

        g = Start();
        Assert.Equal(0f, AudioListener.Volume);
        // The toggle is on when the sound is off, so the restored state shows as IsOn being true.
        Assert.True(g.Menu.Btn_SoundToggle!.IsOn);
        Assert.Equal("OFF", g.Menu.txt_ButtonSoundState!.Content);

        g.Click(MAINSCREEN, "Btn_Settings");
        g.Click(SETTINGSCREEN, "Btn_SoundToggle");
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal("ON", g.Menu.txt_ButtonSoundState!.Content);
        Assert.Equal(1, SavedProgress.GetInt(ProgressKeys.SoundState, -1));
    }

    [Fact]
    public void A_stored_sound_state_other_than_zero_counts_as_on_and_is_rewritten()
    {
        // A stored 2 is neither of the values the switch writes. It is read as on, giving volume 1
        // and the toggle off, and is then stored back as 1.
        var g = Start(new Dictionary<string, int> { [ProgressKeys.SoundState] = 2 });
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(g.Menu.Btn_SoundToggle!.IsOn);
        Assert.Equal(1, SavedProgress.GetInt(ProgressKeys.SoundState, -1));
    }

    [Fact]
    public void Share_puts_the_text_and_store_link_on_the_clipboard_and_says_so()
    {
        var g = Start();
        g.Click(MAINSCREEN, "Btn_Settings");
        g.Click(SETTINGSCREEN, "Btn_Share");

        var clipboard = (MemoryClipboard)g.Harness.Runtime.Services.Get<IClipboard>();
        Assert.Equal(UIController.ShareText + " " + BuildSettings.Current.StorePageAddress, clipboard.Text);
        Assert.Single(g.Harness.Analytics.Events, e => e.Name == UIController.ShareEvent && e.Parameters.Count == 0);
        Assert.Equal(ClipboardShareSheet.CopiedNotice, g.Harness.Runtime.FindFirstOfType<ScreenNotice>()!.Message);

        // A tenth of a second past the notice's lifetime, by when it must have removed itself.
        g.Harness.Seconds(ScreenNotice.DefaultSeconds + 0.1f);
        Assert.Null(g.Harness.Runtime.FindFirstOfType<ScreenNotice>());
    }

    [Fact]
    public void Rate_and_privacy_open_the_addresses_of_the_build_at_once()
    {
        var g = Start();
        var opener = new RecordingOpener();
        // The opener is replaced after the game has started, so the recorder sees the calls only
        // if the buttons fetch the service when they are pressed.
        g.Harness.Runtime.Services.Set<IAddressOpener>(opener);
        g.Click(MAINSCREEN, "Btn_Settings");
        g.Click(SETTINGSCREEN, "Btn_Rate");
        g.Click(SETTINGSCREEN, "Btn_PrivacyPolicy");

        // OriginalString gives the address as it was written; Uri's own text form may be
        // normalised, for instance with an added slash.
        Assert.Equal(new[] { BuildSettings.Current.StorePageAddress, BuildSettings.Current.PrivacyPolicyAddress }, opener.Opened.Select(u => u.OriginalString));
        Assert.Equal(SETTINGSCREEN, UIController.CurrentScreen);
    }

    [Fact]
    public void With_no_browser_the_address_is_shown_and_put_on_the_clipboard()
    {
        var g = Start();
        g.Harness.Runtime.Services.Set<IAddressOpener>(new RecordingOpener { Works = false });
        g.Click(MAINSCREEN, "Btn_Settings");
        g.Click(SETTINGSCREEN, "Btn_PrivacyPolicy");

        var address = BuildSettings.Current.PrivacyPolicyAddress;
        // When the opener reports failure the message popup opens over the settings and names the
        // address, which is also copied so that the player can paste it elsewhere.
        Assert.Equal(MESSAGEPOPUP, UIController.CurrentScreen);
        Assert.Contains(address, g.Menu.txt_messagepopupMessage!.Content);
        Assert.Contains("privacy policy", g.Menu.txt_messagepopupMessage.Content);
        Assert.Equal(address, ((MemoryClipboard)g.Harness.Runtime.Services.Get<IClipboard>()).Text);
    }

    [Fact]
    public void A_build_without_a_store_address_opens_nothing_for_rate()
    {
        var g = Start();
        // Settings with no addresses filled in become current after the start. The handler is then
        // called directly, without going through the settings screen.
        BuildSettings.Use(new BuildSettings());
        var opener = new RecordingOpener();
        g.Harness.Runtime.Services.Set<IAddressOpener>(opener);

        g.Menu.Btn_Rate();

        Assert.Empty(opener.Opened);
        Assert.Equal("", g.Menu.MakeSharingBuilder().Link);
    }
}
