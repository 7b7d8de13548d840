using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Shared;
using Brimwell.Platform.Storage;

namespace Brimwell.Game.Progress;

/// <summary>
/// Tells the player, on screen, when progress is not being saved: on every screen the game opens while it lasts,
/// and as soon as saving stops working. A log line alone would leave a player playing on for nothing.
/// </summary>
public sealed class SaveWarning : Behaviour
{
    public const string ObjectName = "SaveWarning";
    public const string Message = "Your progress cannot be saved right now";
    private const float NoticeSeconds = 5f;

    private string? shownForScene;
    private bool wasFailing;

    public static SaveWarning Create()
    {
        var holder = new SceneObject(ObjectName);
        SceneObject.SurviveSceneLoads(holder);
        return holder.AddComponent<SaveWarning>();
    }

    protected override void Update()
    {
        var failing = Runtime.Current.Services.Find<KeyValueStore>()?.SaveProblem is not null;
        var scene = Runtime.Current.Scenes.ActiveScene.Name;
        if (failing && (!wasFailing || shownForScene != scene))
        {
            ScreenNotice.Show(Message, NoticeSeconds);
            shownForScene = scene;
        }
        wasFailing = failing;
    }
}
