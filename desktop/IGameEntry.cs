using Brimwell.Platform.Core;

namespace Brimwell.Desktop;

/// <summary>
/// Where the host hands over to a game: the window, the input, the sounds and the runtime are the host's;
/// the scenes, the services the game needs and the scene it starts in are the entry's.
/// </summary>
public interface IGameEntry
{
    /// <summary>Puts the game's process-wide values back to their start; runs at every boot, before anything else.</summary>
    void ResetStatics();

    /// <summary>Fills the build list, registers the game's services and loads the first scene the options ask for.</summary>
    void Start(Runtime runtime, HostOptions options);
}
