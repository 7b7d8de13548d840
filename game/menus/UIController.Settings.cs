using Brimwell.Game.Progress;
using Brimwell.Game.Services;
using Brimwell.Platform.Audio;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.Services.Sharing;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

public sealed partial class UIController
{
    public const string ShareText = "Brimwell : Physics Puzzle Game--Draw a line to make the aquarium filled up with water and Brimwell!";
    public const string SoundOnLabel = "ON";
    public const string SoundOffLabel = "OFF";

    /// <summary>The analytics service's own name for a share.</summary>
    public const string ShareEvent = "share";

    /// <summary>The sound switch: on means muted.</summary>
    public Toggle? Btn_SoundToggle;
    public Text? txt_ButtonSoundState;

    /// <summary>
    /// The game's store page. Every build of the game is for one platform and carries that platform's store
    /// address in its settings; the link is filled from there the first time it is asked for.
    /// </summary>
    public static string GetAppLink
    {
        get
        {
            if (link.Length == 0) link = BuildSettings.Current.StorePageAddress;
            return link;
        }
    }

    /// <summary>Applies the stored sound state; a state never chosen leaves the sound on and the switch as built.</summary>
    public void SynkSoundState()
    {
        if (!SavedProgress.HasKey(ProgressKeys.SoundState)) return;
        var on = SavedProgress.GetInt(ProgressKeys.SoundState, 1) != 0;
        // Only the stored state is applied here; the switch's own handler is for the player's presses.
        Btn_SoundToggle?.SetIsOnWithoutNotify(!on);
        ApplySound(on);
    }

    public void Btn_ToggleSound()
    {
        Click();
        ApplySound(Btn_SoundToggle is not { IsOn: true });
    }

    public void Btn_Share_Setting()
    {
        Click();
        Runtime.Current.Services.Find<IShareSheet>()?.Share(MakeSharingBuilder());
        AnalyticsEvents.Log(ShareEvent);
    }

    public ShareRequest MakeSharingBuilder() => new(ShareText, GetAppLink);

    public void Btn_Rate()
    {
        Click();
        Open(GetAppLink, "store page");
    }

    public void Btn_PrivacyPolicy()
    {
        Click();
        Open(BuildSettings.Current.PrivacyPolicyAddress, "privacy policy");
    }

    public void Btn_CloseSetting()
    {
        Click();
        DisableLastScreen();
    }

    /// <summary>The sound state's word is coloured too, so "OFF" does not read like "ON" at a glance.</summary>
    public static readonly Color SoundOnColour = Color.FromHex("#3fa34d");
    public static readonly Color SoundOffColour = Color.FromHex("#c8372b");

    private void ApplySound(bool on)
    {
        if (txt_ButtonSoundState is not null)
        {
            txt_ButtonSoundState.Content = on ? SoundOnLabel : SoundOffLabel;
            txt_ButtonSoundState.Color = on ? SoundOnColour : SoundOffColour;
        }
        AudioListener.Volume = on ? 1f : 0f;
        SavedProgress.SetInt(ProgressKeys.SoundState, on ? 1 : 0);
    }

    private static void Open(string address, string what)
    {
        // An empty address (a build without one) is skipped rather than handed to the platform.
        if (address.Length == 0)
        {
            Log.Info($"This build has no {what} address; nothing to open");
            return;
        }
        if (Application.OpenAddress(address)) return;
        // With no browser to hand it to, the player can still read the address, and paste it.
        Runtime.Current.Services.Find<IClipboard>()?.SetText(address);
        Instance?.ShowMessagePopup(string.Format(NoBrowserMessage, what, address));
    }

    /// <summary>Shown when an address cannot be opened: what it is, then the address itself.</summary>
    public const string NoBrowserMessage = "No browser could be opened.\nThe {0} is at\n{1}\n(copied to the clipboard)";
}
