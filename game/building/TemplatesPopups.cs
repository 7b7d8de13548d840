/*
 * Builds the two popup canvases that Templates registers under their resource paths. Both methods
 * follow the same path: canvas, ConformationPopup on the root, card, message, button row, then the
 * references stored in the component. The buttons only play the click here, so their actions have
 * to be added through those references.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The custom popup (a message with OK and Cancel) and the exit popup (a message with OK, Cancel and Rate).</summary>
internal static class TemplatesPopups
{
    private static readonly Vector2 CardSize = new(600f, 460f);
    /// <summary>
    /// The row's centre below the card's: its 100 height spans y 90 to 190, under the message that
    /// ends at 60 and above the card's edge at 230.
    /// </summary>
    private static readonly Vector2 RowAt = new(0f, 140f);

    public static SceneObject BuildCustom()
    {
        var root = Ui.Canvas("CustomPopup", Templates.CustomPopupOrder);
        var parts = root.AddComponent<ConformationPopup>();
        var card = Templates.Card(root, "Message", Palette.ButtonBlue, CardSize);
        parts.txt_message = Message(card);

        // The spacing equals the distance between the button centres set below, -125 and 125, so
        // change them together.
        var row = Row(card, 250f);
        var ok = Ui.Button(row, "Btn_OK", "OK", Palette.Button, new Vector2(-125f, 0f), new Vector2(220f, 92f), Templates.Click, 38f);
        var cancel = Ui.Button(row, "Btn_Cancel", "Cancel", Palette.ButtonGrey, new Vector2(125f, 0f), new Vector2(220f, 92f), Templates.Click, 38f);
        // Each button is stored twice, as its object and as its component, and both must point to
        // the same button.
        parts.ButtonOK = ok.SceneObject;
        parts.btn_OK = ok;
        parts.ButtonCancel = cancel.SceneObject;
        parts.Btn_Cancel = cancel;
        return root;
    }

    public static SceneObject BuildExit()
    {
        var root = Ui.Canvas("ExitPopup", Templates.ExitPopupOrder);
        var parts = root.AddComponent<ConformationPopup>();
        var card = Templates.Card(root, "Leaving?", Palette.ButtonOrange, CardSize);
        parts.txt_message = Message(card);

        var row = Row(card, 178f);
        // Narrower than in the custom popup to fit three: centres 178 apart leave 14 between
        // buttons, and the outer edges at 260 stay inside the row's half width of 280.
        var size = new Vector2(164f, 92f);
        var ok = Ui.Button(row, "Btn_OK", "OK", Palette.Button, new Vector2(-178f, 0f), size, Templates.Click, 36f);
        var cancel = Ui.Button(row, "Btn_Cancel", "Cancel", Palette.ButtonGrey, Vector2.Zero, size, Templates.Click, 36f);
        var rate = Ui.Button(row, "Btn_Rate", "Rate", Palette.ButtonBlue, new Vector2(178f, 0f), size, Templates.Click, 36f);
        parts.ButtonOK = ok.SceneObject;
        parts.btn_OK = ok;
        parts.ButtonCancel = cancel.SceneObject;
        parts.Btn_Cancel = cancel;
        // The custom popup leaves both rate references unset, so code that serves both popups must
        // allow for that.
        parts.ButtonRate = rate.SceneObject;
        parts.Btn_Rate = rate;
        return root;
    }

    private static Text Message(SceneObject card) =>
        Ui.Text(card, "Txt_Message", "", 36f, Palette.Text, new Vector2(0f, -40f), new Vector2(520f, 200f), bold: true);

    /// <summary>
    /// The caller places the buttons itself and passes the matching centre-to-centre distance,
    /// which is handed on to the PopupButtonRow.
    /// </summary>
    private static SceneObject Row(SceneObject card, float spacing)
    {
        var row = Ui.Group(card, "Buttons", RowAt, new Vector2(560f, 100f));
        row.AddComponent<PopupButtonRow>().spacing = spacing;
        return row;
    }
}
