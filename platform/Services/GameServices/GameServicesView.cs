/*
 * Builds a modal card from sections of rows, plays a short growing animation and reports once when
 * it is closed. Open is the way in: it creates the root object, stores the callback, builds the
 * card and sets its first scale, in that order. Update then advances the animation each frame
 * until it is complete. Both buttons lead to Close, which destroys the root object and then
 * invokes the callback.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.Services.Shared;
using Brimwell.Platform.UI;

namespace Brimwell.Platform.Services.GameServices;

/// <summary>
/// The local game services' own screen over the game, standing in for the platform's leaderboards and
/// achievements views: a card of titled lists and a way out. It tells its service when the player closes it.
/// </summary>
public sealed class GameServicesView : Behaviour
{
    public const string ObjectName = "GameServicesView";
    public const string CloseButtonName = "Btn_CloseServicesView";
    public const string DoneButtonName = "Btn_DoneServicesView";

    /// <summary>Rows shown per list; the view has no scrolling.</summary>
    public const int RowsPerSection = 8;

    /// <summary>
    /// Positions in Build are centres measured from the middle of the card, with y growing
    /// downwards, and are derived from these sizes. A change here must keep the height sum and the
    /// running y in Build in agreement.
    /// </summary>
    private const float OpeningSeconds = 0.25f;
    private const float RowHeight = 70f;
    private const float CardWidth = 640f;
    private const float HeaderHeight = 140f;
    private const float SectionTitleHeight = 60f;
    private const float SectionGap = 30f;
    private const float FooterHeight = 180f;

    private static readonly Color Card = Color.FromHex("#f4f7fb");
    private static readonly Color Ink = Color.FromHex("#1c2430");
    private static readonly Color Muted = Color.FromHex("#6b7a8c");
    private static readonly Color Accent = Color.FromHex("#2f7fd8");

    private Action? closed;
    private SceneObject? card;
    private float opened;

    public bool IsClosed { get; private set; }

    /// <summary>The texts of every row shown, in order, for whoever needs to know what the view says.</summary>
    public IReadOnlyList<string> Lines { get; private set; } = Array.Empty<string>();

    public static GameServicesView Open(string title, IReadOnlyList<GameServicesViewSection> sections, Action closed)
    {
        var root = ServiceUi.Screen(ObjectName, Color.Black.WithAlpha(0.6f));
        var view = root.AddComponent<GameServicesView>();
        view.closed = closed;
        view.Build(root, title, sections);
        // Sets the starting scale of 0.85 at once, so the card is not shown at full size before
        // the first Update. It needs the card that Build has just created.
        view.Grow();
        return view;
    }

    public void Close()
    {
        // Either button or outside code may call this again; the flag, set before the callback
        // runs, keeps the callback to a single call.
        if (IsClosed) return;
        IsClosed = true;
        SceneObject.Destroy(SceneObject);
        closed?.Invoke();
    }

    protected internal override void Update()
    {
        if (IsClosed || opened >= OpeningSeconds) return;
        // Unscaled time lets the card open at the same speed even when game time is slowed or
        // stopped.
        opened += Runtime.Current.Clock.UnscaledFrameTime;
        Grow();
    }

    private void Grow()
    {
        // The clamp absorbs a long frame that overshoots the end. The curve starts fast and slows
        // down: t of 0 gives 0.85, 0.5 gives 0.9625 and 1 gives exactly 1.
        var t = Math.Clamp(opened / OpeningSeconds, 0f, 1f);
        var scale = 0.85f + 0.15f * (1f - (1f - t) * (1f - t));
        card!.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void Build(SceneObject root, string title, IReadOnlyList<GameServicesViewSection> sections)
    {
        // The card grows with what it lists, so a short list does not float in an empty page.
        var listHeight = sections.Sum(static s => SectionTitleHeight + Math.Max(1, Math.Min(s.Rows.Count, RowsPerSection)) * RowHeight + SectionGap);
        var cardHeight = HeaderHeight + SectionGap + listHeight + FooterHeight;
        card = ServiceUi.Box(root, "Card", Vector2.Zero, new Vector2(CardWidth, cardHeight), 40f, Card).SceneObject;
        var top = -cardHeight / 2f;
        ServiceUi.Box(card, "Header", new Vector2(0f, top + HeaderHeight / 2f), new Vector2(CardWidth, HeaderHeight), 40f, Accent);
        ServiceUi.Box(card, "HeaderFoot", new Vector2(0f, top + HeaderHeight - 20f), new Vector2(CardWidth, 40f), 0f, Accent);
        ServiceUi.Label(card, "Title", title, 44f, Color.White, new Vector2(-30f, top + HeaderHeight / 2f), new Vector2(460f, 70f), bold: true);
        ServiceUi.Button(card, CloseButtonName, "\u2715", 34f, Color.FromHex("#2360a8"), new Vector2(CardWidth / 2f - 70f, top + HeaderHeight / 2f),
            new Vector2(72f, 72f), Close);

        var lines = new List<string>();
        // This is the centre of the first section title. For the 650-high card, top is -325 and y
        // starts at -125.
        var y = top + HeaderHeight + SectionGap + SectionTitleHeight / 2f;
        foreach (var section in sections)
        {
            ServiceUi.Label(card, "Section", section.Title, 34f, Ink, new Vector2(0f, y), new Vector2(CardWidth - 80f, 50f), TextAlignment.MiddleLeft, bold: true);
            // Moves from the centre of the title to the centre of the first row, 30 + 35 = 65
            // further down.
            y += SectionTitleHeight / 2f + RowHeight / 2f;
            if (section.Rows.Count == 0)
            {
                ServiceUi.Label(card, "Empty", section.EmptyText, 28f, Muted, new Vector2(0f, y), new Vector2(CardWidth - 80f, RowHeight), TextAlignment.MiddleLeft);
                lines.Add(section.EmptyText);
                y += RowHeight;
            }
            foreach (var row in section.Rows.Take(RowsPerSection))
            {
                AddRow(row, y);
                lines.Add($"{row.Mark} {row.Name} {row.Value}");
                y += RowHeight;
            }
            // After the last row y already stands one row further on, so half a row is taken back
            // while the gap and half a title are added. In the 650-high card y goes from 150 to
            // 175, the centre of a next title.
            y += SectionGap + SectionTitleHeight / 2f - RowHeight / 2f;
        }
        ServiceUi.Button(card, DoneButtonName, "Done", 36f, Accent, new Vector2(0f, cardHeight / 2f - FooterHeight / 2f), new Vector2(320f, 96f), Close);
        Lines = lines;
    }

    private void AddRow(GameServicesViewRow row, float y)
    {
        var line = ServiceUi.Box(card!, "Row", new Vector2(0f, y), new Vector2(CardWidth - 60f, RowHeight - 10f), 18f,
            row.Highlight ? Accent.WithAlpha(0.16f) : Color.White).SceneObject;
        // Offsets below are from the middle of the row's box, which is 580 wide: the mark centres
        // at -240 and the value at 200.
        var width = CardWidth - 60f;
        ServiceUi.Label(line, "Mark", row.Mark, 30f, Accent, new Vector2(-width / 2f + 50f, 0f), new Vector2(80f, RowHeight), bold: true);
        ServiceUi.Label(line, "Name", row.Name, 30f, Ink, new Vector2(-20f, 0f), new Vector2(width - 260f, RowHeight), TextAlignment.MiddleLeft, bold: row.Highlight);
        ServiceUi.Label(line, "Value", row.Value, 30f, Ink, new Vector2(width / 2f - 90f, 0f), new Vector2(150f, RowHeight), TextAlignment.MiddleRight, bold: true);
    }
}
