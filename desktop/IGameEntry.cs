using Brimwell.Platform.Hosting;

namespace Brimwell.Desktop;

/// <summary>
/// Where the host hands over to a game. The window, its input, the sounds and the frame loop are the host's;
/// the runtime's build list, the game's services and the scene it starts in are the entry's.
/// </summary>
public interface IGameEntry
{
    /// <summary>Boots the runtime with the host's input, seed and data folder, and fills the build list. Loads no scene yet.</summary>
    Runtime Boot(HostBoot boot);

    /// <summary>Loads the first scene the options ask for; the host's services (sound, opening addresses) are registered by then.</summary>
    void Begin(Runtime runtime, HostOptions options);
}
