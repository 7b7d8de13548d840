using System.Globalization;
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.MyLevels;

/// <summary>
/// Builds the list of the player's levels: a header with the way back, a page of lines (each level's title, its
/// best stars, a play and an edit button, or why its file cannot be read, and a delete button), the page arrows,
/// a button for a new level, and the question asked before a level is deleted.
/// </summary>
public static class MyLevelsSceneBuilder
{
    // Four lines a page, each with room for a title of the longest kind on two lines at the largest text size.
    private static readonly Vector2 LineSize = new(640f, 206f);
    private const float FirstLine = 262f;
    private const float LineSpacing = 218f;
    private const float PagerY = 1090f;
    private const float NewLevelY = 1200f;
    private const float StarSize = 42f;
    private const float FootY = 60f;

    public static void Build(MyLevelsActions actions)
    {
        MenuSceneBuilder.BuildCamera();
        var canvas = Ui.Canvas("MyLevelsCanvas", 0);
        var list = canvas.AddComponent<MyLevelsList>();
        list.entries = actions.Read();
        list.play = actions.Play;
        list.edit = actions.Edit;
        list.back = actions.Back;

        MenuWidgets.Header(canvas, "My Levels", "Btn_MyLevelsBack", actions.Back);
        var lines = Ui.Group(canvas, "Lines");
        list.rows = Enumerable.Range(0, MyLevelsList.LinesPerPage).Select(i => BuildLine(lines, list, i)).ToArray();

        // Room for three lines at the largest text size.
        list.empty = Ui.Text(canvas, "Txt_NoLevels", "No levels of your own yet:\nNew Level makes one.", 34f, Palette.Text,
            new Vector2(360f, 520f), new Vector2(620f, 260f), anchor: Ui.TopLeft).SceneObject;

        list.previous = Ui.IconButton(canvas, "Btn_PreviousPage", MenuIcons.Back, "", Palette.ButtonBlue, new Vector2(130f, PagerY), 84f, list.PreviousPage, Ui.TopLeft);
        list.next = Ui.IconButton(canvas, "Btn_NextPage", MenuIcons.Forward, "", Palette.ButtonBlue, new Vector2(590f, PagerY), 84f, list.NextPage, Ui.TopLeft);
        list.pageLabel = Ui.Text(canvas, "Txt_Page", "Page 1 of 1", 32f, Palette.Text, new Vector2(360f, PagerY), new Vector2(340f, 70f), bold: true, anchor: Ui.TopLeft);

        MenuWidgets.WideButton(canvas, "Btn_NewLevel", "New Level", MenuIcons.Make, Palette.Button, new Vector2(360f, NewLevelY), new Vector2(460f, 104f), actions.New, 40f, Ui.TopLeft);
        list.deletePrompt = BuildDeletePrompt(canvas, entry =>
        {
            if (actions.Delete(entry)) list.Reload(actions.Read());
        });
    }

    private static MyLevelDeletePrompt BuildDeletePrompt(SceneObject canvas, Action<MyLevelEntry> delete)
    {
        var screen = Ui.Group(canvas, "DeletePrompt");
        screen.SetActive(false);
        var prompt = screen.AddComponent<MyLevelDeletePrompt>();
        prompt.delete = delete;
        var card = MenuWidgets.Card(screen, "Delete It?", Palette.Hot, new Vector2(600f, 480f), "Btn_CloseDelete", prompt.Keep);
        // Room for a long title on two lines, and the warning under it, at the largest text size.
        prompt.message = Ui.Text(card, "Message", "", 30f, Palette.Text, new Vector2(0f, -90f), new Vector2(540f, 170f), bold: true);
        Ui.Button(card, "Btn_KeepLevel", "Keep It", Palette.Button, new Vector2(0f, 60f), new Vector2(400f, 90f), prompt.Keep, 36f);
        Ui.Button(card, "Btn_DeleteLevel", "Delete", Palette.Hot, new Vector2(0f, 165f), new Vector2(400f, 80f), prompt.Delete, 32f);
        return prompt;
    }

    private static MyLevelRow BuildLine(SceneObject lines, MyLevelsList list, int line)
    {
        var name = "Line" + (line + 1).ToString(CultureInfo.InvariantCulture);
        var o = Ui.Group(lines, name, new Vector2(360f, FirstLine + line * LineSpacing), LineSize, Ui.TopLeft);
        var face = o.AddComponent<Image>();
        face.Sprite = MenuArt.CardFace(LineSize.X, LineSize.Y, Palette.ButtonBlue);
        face.RaycastTarget = false;

        // Clear of the delete button in the corner.
        var title = Ui.Text(o, "Txt_Title", "", 30f, Palette.TextLight, new Vector2(-36f, -42f), new Vector2(540f, 110f), TextAlignment.MiddleLeft, bold: true);
        Ui.IconButton(o, "Btn_DeleteMyLevel", MenuIcons.Close, "", Palette.Hot, new Vector2(LineSize.X / 2f - 42f, -LineSize.Y / 2f + 42f), 62f, () => list.DeleteLine(line));
        // Where the stars and buttons are: a level that cannot be opened has no use for them.
        var problem = Ui.Text(o, "Txt_Problem", "", 20f, Palette.TextLight, new Vector2(0f, 44f), new Vector2(612f, 110f), TextAlignment.MiddleLeft);
        var stars = new Image[3];
        for (var s = 0; s < stars.Length; s++)
            stars[s] = Ui.Image(o, "Star" + (s + 1), UiArt.StarOff, Color.White, new Vector2(-280f + s * 48f, FootY), new Vector2(StarSize, StarSize));
        var cleared = Ui.Image(o, "ObjCleared", MenuIcons.Cleared, Color.White, new Vector2(-128f, FootY), new Vector2(StarSize, StarSize)).SceneObject;

        var play = Ui.Button(o, "Btn_PlayMyLevel", "Play", Palette.Button, new Vector2(78f, FootY), new Vector2(150f, 66f), () => list.PlayLine(line), 28f);
        var edit = Ui.Button(o, "Btn_EditMyLevel", "Edit", Palette.ButtonOrange, new Vector2(238f, FootY), new Vector2(150f, 66f), () => list.EditLine(line), 28f);
        return new MyLevelRow { Root = o, Title = title, Problem = problem, Stars = stars, Cleared = cleared, Play = play, Edit = edit };
    }
}
