namespace Brimwell.Platform.Services.Replays;

/// <summary>Shows a replay file to the player, apart from the game in play; false when it cannot.</summary>
public interface IReplayViewer
{
    bool Watch(string path);
}
