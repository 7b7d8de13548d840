/*
 * Checks how modifier keys combine with key presses. A scripted input stands in for the keyboard,
 * and each Read passed to Apply counts as one frame of input state.
 */
using Brimwell.Platform.Input;
using Xunit;

namespace Brimwell.Tests.Platform.Input;

public sealed class KeyModifiersTests
{
    /// <summary>
    /// The match is exact both ways: an extra modifier spoils it, as Control with Shift does for
    /// Control, and so does a missing one.
    /// </summary>
    public static TheoryData<KeyModifiers, KeyModifiers, bool> Presses => new()
    {
        { KeyModifiers.Control, KeyModifiers.Control, true },
        { KeyModifiers.None, KeyModifiers.None, true },
        { KeyModifiers.Control | KeyModifiers.Shift, KeyModifiers.Control, false },
        { KeyModifiers.None, KeyModifiers.Control, false },
        { KeyModifiers.Control, KeyModifiers.None, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_key_asked_for_with_modifiers_counts_only_with_exactly_those_held(KeyModifiers held, KeyModifiers asked, bool counts)
    {
        var input = new ScriptedInput();
        var state = new InputState();

        input.PressKey("Z", held);
        state.Apply(input.Read());

        Assert.Equal(counts, state.KeyPressed("Z", asked));
        // Asked without modifiers, the press counts whatever is held, which differs from asking
        // for None.
        Assert.True(state.KeyPressed("Z"));
    }

    [Fact]
    public void Modifiers_of_one_press_last_one_frame_and_held_ones_until_let_go()
    {
        var input = new ScriptedInput();
        var state = new InputState();

        input.PressKey("S", KeyModifiers.Control);
        state.Apply(input.Read());
        Assert.Equal(KeyModifiers.Control, state.Modifiers);
        // Nothing new was pressed, so this second read drops the modifier that came with the key.
        state.Apply(input.Read());
        Assert.Equal(KeyModifiers.None, state.Modifiers);

        // Set on the input itself rather than with a press, so it has to last over both reads.
        input.Modifiers = KeyModifiers.Shift;
        state.Apply(input.Read());
        state.Apply(input.Read());
        Assert.Equal(KeyModifiers.Shift, state.Modifiers);
    }
}
