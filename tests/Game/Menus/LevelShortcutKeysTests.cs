/*
 * Checks the R and Enter shortcuts inside a level by comparing GameManager instances: a different
 * one after the key means the level was loaded again, the same one means nothing restarted. Each
 * test enters a level first, and the key helper settles the game before the asserts.
 */
using System.Numerics;
using Brimwell.Game.Level;
using Xunit;

namespace Brimwell.Tests.Game.Menus;

/// <summary>R starts the level again; Enter presses the result card's main button.</summary>
public sealed class LevelShortcutKeysTests : IDisposable
{
    private readonly MenuGame game = MenuGame.Start(20);

    public void Dispose() => game.Dispose();

    private void Press(string key)
    {
        game.Harness.Input.PressKey(key);
        game.Settle();
    }

    [Fact]
    public void R_starts_the_level_again_with_its_lines_gone()
    {
        game.Harness.EnterLevel(1);
        game.Harness.Draw(new Vector2(-2.2f, -1.0f), new Vector2(-1.2f, -1.0f));
        var before = GameManager.Instance;
        // One line is on the sheet before the key, so the empty list later is a real change.
        Assert.Single(before!.listLine);

        Press("R");

        Assert.NotSame(before, GameManager.Instance);
        Assert.Empty(GameManager.Instance!.listLine);
        Assert.Equal("1", game.ActiveScene);
    }

    [Fact]
    public void Enter_goes_on_to_the_next_level_from_the_complete_card()
    {
        game.Harness.EnterLevel(1);
        GameManager.Instance!.ShowLevelComplete(3);
        game.Harness.Seconds(2f);
        Press("Enter");
        Assert.Equal("2", game.ActiveScene);
    }

    [Fact]
    public void Enter_tries_again_from_the_failed_card_and_does_nothing_in_play()
    {
        game.Harness.EnterLevel(2);
        var playing = GameManager.Instance;
        Press("Enter");
        // Enter is tried in play first, on the same instance that the restart below is compared
        // with.
        Assert.Same(playing, GameManager.Instance);

        GameManager.Instance!.ShowLevelFailed("test");
        game.Harness.Seconds(2f);
        Press("Enter");
        Assert.NotSame(playing, GameManager.Instance);
        Assert.False(GameManager.Instance!.LevelFailed!.ActiveSelf);
        Assert.Equal("2", game.ActiveScene);
    }
}
