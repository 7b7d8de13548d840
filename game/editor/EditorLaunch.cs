using Brimwell.Game.Building;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Game.Editor;

/// <summary>
/// Puts the editor in the build list, and opens it for a session: the session among the runtime's services, where
/// its scenes find it, and the menu on its empty play screen, as a level has it.
/// </summary>
public static class EditorLaunch
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Add(new SceneDefinition(EditorScenes.Editor, () => EditorSceneBuilder.Build(runtime, runtime.Services.Get<EditorSession>())));
        runtime.Scenes.Add(new SceneDefinition(EditorScenes.TestPlay, () => BuildTestPlay(runtime, runtime.Services.Get<EditorSession>())));
    }

    /// <summary>Asks for the editor's scene with the session; it opens at the end of the frame.</summary>
    public static void Open(Runtime runtime, EditorSession session)
    {
        runtime.Services.Set(session);
        UIController.Instance?.ChangeScreen(GameScreens.PLAYSCREEN, true);
        runtime.Scenes.Load(EditorScenes.Editor);
    }

    /// <summary>
    /// The level on the sheet as a level scene of its own, played for no one: leaving it takes its attempt back to
    /// the sheet. A level the builder cannot build goes back to the sheet at once, saying why.
    /// </summary>
    private static void BuildTestPlay(Runtime runtime, EditorSession session)
    {
        void Back(TestPlayAttempt attempt)
        {
            session.KeepAttempt(attempt);
            runtime.Scenes.Load(EditorScenes.Editor);
        }
        try
        {
            LevelSceneBuilder.Build(session.Document.Level, session.BackdropLevel, new TestPlayContext(Back));
        }
        catch (Exception e)
        {
            Log.Error($"The level on the editor's sheet cannot be played: {e.GetType().Name}: {e.Message}");
            session.Notice = "It cannot be played yet: " + e.Message;
            runtime.Scenes.LoadNow(EditorScenes.Editor);
            ScreenNotice.Show("The level cannot be played yet");
        }
    }
}
