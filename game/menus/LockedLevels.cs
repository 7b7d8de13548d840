using System.Numerics;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>
/// One button of the level menu: open once its own level is cleared, its stars shown by how many star
/// images are active. In developer mode the D key clears the whole store from here.
/// </summary>
public sealed class LockedLevels : Behaviour
{
    public const float LabelFontSize = 75f;
    public const float LockedLabelAlpha = 0.5f;
    public const string ClearStoreKey = "D";

    // Every button sees the key; the store is cleared (or the refusal logged) once per press.
    private static long keyHandledInFrame = -1;

    /// <summary>Set by the level menu's builder from the options the game was started with.</summary>
    public bool DeveloperMode;

    protected override void Awake()
    {
        if (StarHolder is { } holder)
        {
            holder.LocalScale = Vector3.One;
            foreach (var star in holder.Children) star.SceneObject.SetActive(false);
        }
        UnLockLevels();
    }

    public void UnLockLevels()
    {
        var button = GetComponent<Button>();
        var label = Label;
        if (SavedProgress.GetInt(SceneObject.Name, 0) == 1)
        {
            if (label is not null) label.Color = Color.White;
            if (button is not null) button.Interactable = true;
            ShowStars(SavedProgress.GetInt(ProgressKeys.Stars(SceneObject.Name), 0));
        }
        else
        {
            if (button is not null) button.Interactable = false;
            if (label is not null) label.Color = Color.White.WithAlpha(LockedLabelAlpha);
        }
    }

    protected override void Update()
    {
        if (Label is { } label)
        {
            label.Content = SceneObject.Name;
            label.FontSize = LabelFontSize;
        }
        if (Runtime.Current.Input.KeyPressed(ClearStoreKey) && keyHandledInFrame != Time.FrameCount)
        {
            keyHandledInFrame = Time.FrameCount;
            ClearStore();
        }
    }

    public void LevelMenu() => Runtime.Current.Scenes.Load(SceneObject.Name);

    private Text? Label => Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<Text>() : null;

    private Transform? StarHolder => Transform.ChildCount > 1 ? Transform.GetChild(1) : null;

    /// <summary>3 shows every star, 2 all but the last, 1 the first, 0 none; any other value leaves them.</summary>
    private void ShowStars(int stars)
    {
        if (stars is < 0 or > 3 || StarHolder is not { } holder) return;
        for (var i = 0; i < holder.ChildCount; i++) holder.GetChild(i).SceneObject.SetActive(i < stars);
    }

    internal static void ResetStatics() => keyHandledInFrame = -1;

    private void ClearStore()
    {
        // One stray key press must never wipe a player's progress.
        if (!DeveloperMode)
        {
            Log.Warning("The D key clears every saved key only in developer mode (--developer); ignored");
            return;
        }
        SavedProgress.DeleteAll();
        Log.Info("Developer mode: every saved key was deleted");
    }
}
