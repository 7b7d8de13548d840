/*
 * Runs the list of the player's own levels from end to end. Each test boots its own harness,
 * writes level files straight into the folder the game reads, and only then opens the list from
 * the main menu. From there it works through presses and keys, and after anything that changes the
 * scene it waits with StepUntil for the new scene's name before looking at controls. Lines are
 * numbered from 1 on each page and reuse their controls' names, so controls are found by line and
 * name together.
 */
using System.Numerics;
using Brimwell.Game;
using Brimwell.Game.Art;
using Brimwell.Game.Editor;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Game.MyLevels;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.Storage;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Game.MyLevels;

/// <summary>
/// The list of the player's own levels, reached from the main screen: it plays each level with its stars kept
/// apart from the packs', opens it in the editor and comes back, pages through many, and shows a file that cannot
/// be read with the reason, opening nothing.
/// </summary>
public sealed class MyLevelsTests
{
    /// <summary>
    /// Takes the packs' first level as content and changes only the title. Each call reads the file
    /// again and gives a separate object.
    /// </summary>
    private static LevelFile Fixture(string title) => LevelFileReader.Read(Path.Combine(GameHarness.FixtureLevels, "1.json")) with { Title = title };

    /// <summary>
    /// Built on the harness's own data folder, so what a test saves here is what the game lists.
    /// </summary>
    private static PlayerLevelFolder Folder(GameHarness h) => new(h.DataFolder);

    private static void OpenList(GameHarness h)
    {
        h.OpenMenu();
        h.Seconds(1f);
        h.Click("Btn_MyLevels");
        // The scene being active is not enough: the screen change may still be running and could
        // interfere with the next press. The frame after it lets the list settle before it is
        // read.
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == MyLevelsScenes.List && !UIController.Instance!.IsChangingScreens, 200);
        h.Frames(1);
    }

    /// <summary>The named control on one line of the list (the lines repeat their controls' names).</summary>
    private static SceneObject OnLine(GameHarness h, int line, string name) =>
        h.Runtime.Objects.Single(o => o.Name == name && o.ActiveInHierarchy && o.Transform.Parent?.SceneObject.Name == "Line" + line);

    private static void ClickOnLine(GameHarness h, int line, string name)
    {
        // Presses the middle of the control on the screen, because a click by name alone could not
        // tell one line from another. It works only for a control that is active, since OnLine
        // finds no other.
        var rect = OnLine(h, line, name).GetComponent<RectTransform>()!.ScreenRect;
        h.PressScreen(rect.Center);
        h.ReleaseScreen();
    }

    private static string Content(SceneObject o) => o.GetComponent<Text>()!.Content;

    [Fact]
    public void A_level_played_from_the_list_keeps_its_stars_there_and_apart_from_the_packs()
    {
        using var h = GameHarness.Boot();
        Folder(h).Save("garden", Fixture("The Garden"));
        OpenList(h);
        Assert.Equal("The Garden", Content(OnLine(h, 1, "Txt_Title")));
        Assert.All(Enumerable.Range(1, 3), s => Assert.Same(UiArt.StarOff, OnLine(h, 1, "Star" + s).GetComponent<Image>()!.Sprite));
        // Searched for directly because the mark is expected to be hidden, and OnLine finds only
        // what is active.
        Assert.False(h.Runtime.Objects.Single(o => o.Name == "ObjCleared" && o.Transform.Parent?.SceneObject.Name == "Line1").ActiveSelf);
        // A copy of all saved values before playing. It is compared at the end to show that
        // nothing but this level's own two keys has changed.
        var packs = new Dictionary<string, int>(h.Runtime.Services.Get<KeyValueStore>().Values);

        ClickOnLine(h, 1, "Btn_PlayMyLevel");
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == MyLevelsScenes.Level, 60);
        h.Frames(2);
        Assert.Equal("The Garden", Content(h.FindControl("Txt_Level")!));
        // One short level stroke is enough to finish this fixture. The wait below allows up to 60
        // * 25 = 1500 steps for the level to complete.
        h.Draw(new Vector2(-2.2f, -1f), new Vector2(-0.8f, -1f));
        h.StepUntil(() => GameManager.Instance!.LevCompleteScreen!.ActiveSelf, 60 * 25);
        // The exact number of stars is not fixed by the test; it is read here and everything later
        // is compared with it.
        var stars = h.Runtime.FindFirstOfType<GlassFill>()!.Star;
        Assert.InRange(stars, 1, 3);
        h.Seconds(2f);
        h.Click("Btn_NextLevel");
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == MyLevelsScenes.List, 60);
        h.Frames(1);

        // The lit stars are the first ones. With 2 stars earned, Star1 and Star2 are lit and Star3
        // stays off.
        Assert.All(Enumerable.Range(1, 3), s => Assert.Same(s <= stars ? UiArt.Star : UiArt.StarOff, OnLine(h, 1, "Star" + s).GetComponent<Image>()!.Sprite));
        Assert.True(OnLine(h, 1, "ObjCleared").ActiveSelf);
        var saved = new Dictionary<string, int>(h.Runtime.Services.Get<KeyValueStore>().Values);
        Assert.Equal(stars, saved[ProgressKeys.PlayerLevelStars("garden")]);
        // With the level's star and cleared keys taken out, the rest must equal the earlier copy,
        // so the packs' progress is untouched.
        saved.Remove(ProgressKeys.PlayerLevelStars("garden"));
        saved.Remove(ProgressKeys.PlayerLevelCleared("garden"));
        Assert.Equal(packs, saved);
    }

    [Fact]
    public void A_file_that_cannot_be_read_says_why_and_offers_nothing_while_the_others_play()
    {
        using var h = GameHarness.Boot();
        var folder = Folder(h);
        folder.Save("good", Fixture(""));
        Directory.CreateDirectory(folder.Folder);
        File.WriteAllText(Path.Combine(folder.Folder, "broken.json"), "{\"ink\": 20, \"taps\": [");
        // Put there by hand, under a name the game would not have chosen: it is read all the same.
        File.WriteAllBytes(Path.Combine(folder.Folder, "odd (copy).json"), LevelFileWriter.ToBytes(Fixture("Odd")));
        OpenList(h);

        Assert.Equal("broken", Content(OnLine(h, 1, "Txt_Title")));
        var why = Content(OnLine(h, 1, "Txt_Problem"));
        Assert.StartsWith("taps", why);
        Assert.Contains("(line 1, position", why);
        Assert.DoesNotContain(". There", why);
        // The pattern with "or" is a single test on the name, so the conditions on being active
        // and on the parent apply to both buttons.
        Assert.DoesNotContain(h.Runtime.Objects, o => o.ActiveInHierarchy && o.Name is "Btn_PlayMyLevel" or "Btn_EditMyLevel" && o.Transform.Parent?.SceneObject.Name == "Line1");
        // This line shows the name the file was saved under, and the broken file before it does
        // not keep it from being listed.
        Assert.Equal("good", Content(OnLine(h, 2, "Txt_Title")));
        Assert.Equal("Odd", Content(OnLine(h, 3, "Txt_Title")));

        // Pressing the broken line itself must not open anything. The two frames give a scene
        // change time to show if one had been started.
        ClickOnLine(h, 1, "Txt_Title");
        h.Frames(2);
        Assert.Equal(MyLevelsScenes.List, h.Runtime.Scenes.ActiveScene.Name);

        ClickOnLine(h, 3, "Btn_PlayMyLevel");
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == MyLevelsScenes.Level, 60);
        h.Frames(2);
        Assert.Equal("Odd", Content(h.FindControl("Txt_Level")!));
        // From a level started here the back key leads to the list and not to the main screen.
        h.Input.PressBack();
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == MyLevelsScenes.List, 60);
    }

    [Fact]
    public void Many_levels_page_four_at_a_time_and_the_back_key_returns_to_the_main_screen()
    {
        using var h = GameHarness.Boot();
        var folder = Folder(h);
        for (var i = 1; i <= 9; i++) folder.Save("level " + i, Fixture("Number " + i));
        OpenList(h);

        Assert.Equal("Page 1 of 3", Content(h.FindControl("Txt_Page")!));
        // The paging buttons stay visible at either end and are only made unresponsive.
        Assert.False(h.FindControl("Btn_PreviousPage")!.GetComponent<Button>()!.Interactable);
        h.Click("Btn_NextPage");
        h.Click("Btn_NextPage");
        Assert.Equal("Page 3 of 3", Content(h.FindControl("Txt_Page")!));
        Assert.Equal("Number 9", Content(OnLine(h, 1, "Txt_Title")));
        Assert.DoesNotContain(h.Runtime.Objects, o => o.Name == "Line2" && o.ActiveInHierarchy);
        Assert.False(h.FindControl("Btn_NextPage")!.GetComponent<Button>()!.Interactable);
        h.Click("Btn_PreviousPage");
        Assert.Equal("Number 5", Content(OnLine(h, 1, "Txt_Title")));

        h.Input.PressBack();
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == SceneNames.MainScene && !UIController.Instance!.IsChangingScreens, 200);
        Assert.Equal(GameScreens.MAINSCREEN, UIController.CurrentScreen);
        Assert.NotNull(h.FindControl("Btn_Play"));
    }

    [Fact]
    public void With_none_the_list_says_how_to_make_one_and_shows_no_pages()
    {
        using var h = GameHarness.Boot();
        OpenList(h);

        Assert.NotNull(h.FindControl("Txt_NoLevels"));
        Assert.Null(h.FindControl("Txt_Page"));
        // The container named "Lines" also begins with "Line" and may be active, so it is left out
        // of the check.
        Assert.DoesNotContain(h.Runtime.Objects, o => o.Name.StartsWith("Line", StringComparison.Ordinal) && o.ActiveInHierarchy && o.Name != "Lines");
    }

    [Fact]
    public void Edit_and_new_level_open_the_editor_which_comes_back_to_the_list()
    {
        using var h = GameHarness.Boot();
        Folder(h).Save("garden", Fixture("The Garden"));
        OpenList(h);

        ClickOnLine(h, 1, "Btn_EditMyLevel");
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == EditorScenes.Editor, 60);
        var session = h.Runtime.Services.Get<EditorSession>();
        Assert.Equal("garden", session.Document.Name);
        // The expected level is a second reading of the fixture and so a different object; the
        // comparer decides whether the two match.
        Assert.Equal(Fixture("The Garden"), session.Document.Level, LevelFileComparer.Instance);
        h.Click("Btn_EditorMenu");
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == MyLevelsScenes.List, 60);

        h.Frames(1);
        h.Click("Btn_NewLevel");
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == EditorScenes.Editor, 60);
        // Fetched again, because the session from the first visit held the garden level. The new
        // one has no file name yet and starts from the empty sheet.
        session = h.Runtime.Services.Get<EditorSession>();
        Assert.Null(session.Document.Name);
        Assert.Equal(EditorSheet.Empty(), session.Document.Level, LevelFileComparer.Instance);
        h.Click("Btn_EditorMenu");
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == MyLevelsScenes.List, 60);
        // The list and the editor count as the play screen in the menu's state, not as the main
        // screen.
        Assert.Equal(GameScreens.PLAYSCREEN, UIController.CurrentScreen);
    }

    [Fact]
    public void Deleting_asks_first_and_then_takes_the_file_and_its_stars_away()
    {
        using var h = GameHarness.Boot();
        var folder = Folder(h);
        folder.Save("garden", Fixture("The Garden"));
        folder.Save("pond", Fixture("The Pond"));
        // Progress is stored by hand, so that there is something for the deletion to clear without
        // playing the level first.
        SavedValues.SetInt(ProgressKeys.PlayerLevelStars("garden"), 2);
        SavedValues.SetInt(ProgressKeys.PlayerLevelCleared("garden"), 1);
        OpenList(h);

        ClickOnLine(h, 1, "Btn_DeleteMyLevel");
        Assert.Contains("\"The Garden\"", Content(h.FindControl("Message")!));
        // While the question is open the back key only dismisses it: the list stays open and the
        // file stays in place.
        h.Input.PressBack();
        h.Frames(2);
        Assert.Null(h.FindControl("Btn_DeleteLevel"));
        Assert.Equal(MyLevelsScenes.List, h.Runtime.Scenes.ActiveScene.Name);
        Assert.True(folder.Exists("garden"));

        ClickOnLine(h, 1, "Btn_DeleteMyLevel");
        h.Click("Btn_DeleteLevel");

        // Confirming removes the file and both saved keys, so a later level saved under the same
        // name would not inherit the old stars.
        Assert.False(folder.Exists("garden"));
        Assert.False(SavedValues.HasKey(ProgressKeys.PlayerLevelStars("garden")));
        Assert.False(SavedValues.HasKey(ProgressKeys.PlayerLevelCleared("garden")));
        Assert.Equal("The Pond", Content(OnLine(h, 1, "Txt_Title")));
        Assert.DoesNotContain(h.Runtime.Objects, o => o.Name == "Line2" && o.ActiveInHierarchy);
        Assert.True(folder.Exists("pond"));
    }
}
