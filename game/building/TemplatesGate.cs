/*
 * Builds the gate's canvas when the resource path registered in Templates is loaded. It only lays
 * out controls and stores those the gate needs in the PaternalGateRef on the root; the sum, the
 * check of the answer and its message are not handled here, so the question and validation labels
 * start empty.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The parental gate's screen: a sum to answer, a field to type the answer in, Submit and a close button.</summary>
internal static class TemplatesGate
{
    private static readonly Vector2 CardSize = new(600f, 640f);

    // Room for an answer with blanks around it, far more than any answer needs.
    private const int AnswerCharacterLimit = 12;

    public static SceneObject Build()
    {
        var root = Ui.Canvas("PaternalGate", Templates.PaternalGateOrder);
        var parts = root.AddComponent<PaternalGateRef>();
        var card = Templates.Card(root, "Grown-ups Only", Palette.ButtonOrange, CardSize);

        Ui.Text(card, "Txt_Prompt", "Ask a grown-up to solve this:", 30f, Palette.Text.WithAlpha(0.8f), new Vector2(0f, -190f), new Vector2(520f, 50f));
        var sum = Ui.Group(card, "Sum", new Vector2(0f, -80f), new Vector2(520f, 130f));
        // Right-aligned so that a sum of any length ends beside the field: the label stops at x 20
        // and the field starts at 35.
        parts.txt_Question = Ui.Text(sum, "Txt_Question", "", 88f, Palette.Text, new Vector2(-115f, 0f), new Vector2(270f, 120f), TextAlignment.MiddleRight, bold: true);
        var answer = Ui.InputField(sum, "If_Answer", "?", 64f, new Vector2(135f, 0f), new Vector2(200f, 120f));
        answer.CharacterLimit = AnswerCharacterLimit;
        parts.If_Answer = answer;

        parts.txt_ValidationMsg = Ui.Text(card, "Txt_ValidationMsg", "", 34f, Palette.ButtonBlue, new Vector2(0f, 40f), new Vector2(520f, 56f), bold: true);
        // Submit and close only make the click sound here; what they do must be attached through
        // the references in parts.
        parts.Btn_Submit = Ui.Button(card, "Btn_Submit", "Submit", Palette.Button, new Vector2(0f, 165f), new Vector2(300f, 100f), Templates.Click, 40f);
        parts.Btn_Close = Ui.IconButton(card, "Btn_Close", null, "X", Palette.Hot, new Vector2(CardSize.X / 2f - 34f, -CardSize.Y / 2f + 34f), 72f, Templates.Click);
        return root;
    }
}
