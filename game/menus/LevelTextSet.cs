using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>Titles a level's label with its heading, or with the level's number taken from the scene's name.</summary>
public sealed class LevelTextSet : Behaviour
{
    public string? heading;

    protected override void Start()
    {
        if (GetComponent<Text>() is { } label) label.Content = heading ?? "LEVEL " + Runtime.Of(this).Scenes.ActiveScene.Name;
    }
}
