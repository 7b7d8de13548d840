using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>
/// The game's colours, in one place so every screen agrees. Each colour a label is written on, or written in,
/// keeps a WCAG contrast of at least 4.5:1 with it: white on the buttons, the dark text on the light panels.
/// </summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromHex("#dff1f7");
    public static readonly Color Ink = Color.FromHex("#23232e");
    public static readonly Color Water = Color.FromHex("#2f8fe0");
    public static readonly Color Lava = Color.FromHex("#f2602b");
    public static readonly Color Gas = Color.FromHex("#c9d3dcb0");
    public static readonly Color Stone = Color.FromHex("#6f7b8a");
    public static readonly Color StoneEdge = Color.FromHex("#56606d");
    public static readonly Color Wood = Color.FromHex("#b07a48");
    public static readonly Color WoodEdge = Color.FromHex("#8a5c33");
    public static readonly Color Hot = Color.FromHex("#d8351e");
    public static readonly Color HotGlow = Color.FromHex("#ffb03a");
    public static readonly Color Glass = Color.FromHex("#9fd6ecc0");
    public static readonly Color GlassEdge = Color.FromHex("#5aa9c9");
    public static readonly Color FillLine = Color.FromHex("#2d6484");
    public static readonly Color Metal = Color.FromHex("#8c99a6");
    public static readonly Color MetalDark = Color.FromHex("#5d6975");
    public static readonly Color Gold = Color.FromHex("#ffc83a");
    public static readonly Color GoldDark = Color.FromHex("#d9961a");

    /// <summary>The hot red and the button green dark enough to write in on a panel, at 4.5:1 or more.</summary>
    public static readonly Color HotText = Color.FromHex("#a82a18");
    public static readonly Color ButtonText = Color.FromHex("#2b6e34");

    /// <summary>Gold dark enough to write in on white.</summary>
    public static readonly Color GoldText = Color.FromHex("#996a12");
    public static readonly Color StarOff = Color.FromHex("#b9c3cc");
    public static readonly Color Panel = Color.FromHex("#ffffffee");
    public static readonly Color PanelShade = Color.FromHex("#0d1b2a99");
    public static readonly Color Night = Color.FromHex("#1d2b3a");
    public static readonly Color Button = Color.FromHex("#33833e");
    public static readonly Color ButtonBlue = Color.FromHex("#2774c8");
    public static readonly Color ButtonOrange = Color.FromHex("#b15d0c");
    public static readonly Color ButtonGrey = Color.FromHex("#687581");
    public static readonly Color Text = Color.FromHex("#1f2d3a");
    public static readonly Color TextLight = Color.FromHex("#ffffff");

    /// <summary>The title's blue, darker than the buttons' so it reads on the sky.</summary>
    public static readonly Color Title = Color.FromHex("#1f5fa8");
    public static readonly Color Bar = Color.FromHex("#ffffffaa");
    public static readonly Color BarFill = Color.FromHex("#2f8fe0");
}
