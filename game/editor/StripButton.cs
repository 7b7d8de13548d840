using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>A button of the property strip whose caption follows what it would change (the tap's liquid, an obstacle's matter).</summary>
public sealed record StripButton(Button Button, Text Caption, Func<string> Label);
