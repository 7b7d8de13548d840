/*
 * Checks the arithmetic question that guards an action behind PaternalGate. A test opens the gate
 * with a callback, works out the answer from the question on screen, submits some text and then
 * reads the verdict, the field, the open state and the list of callbacks that ran. Three outcomes
 * are kept apart: a right number runs the action and closes the gate, a wrong one shows a verdict,
 * and text that is no whole number in range only gets trimmed. The game boots with a fixed seed,
 * so the questions can be predicted by replaying the same generator.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Game.Popups;

public sealed partial class PaternalGateTests : IDisposable
{
    private const int Seed = 7;

    private readonly GameHarness game = GameHarness.Boot(seed: Seed);
    private readonly List<string> calls = new();

    public void Dispose() => game.Dispose();

    private static PaternalGate Gate => PaternalGate.Instance!;

    /// <summary>
    /// Searches the scene again on each read, so the properties built on it show the present state.
    /// It fails unless exactly one live gate exists, which means the gate has to be shown before
    /// any of them is read.
    /// </summary>
    private PaternalGateRef Parts => Assert.Single(game.Runtime.Objects, o => o.Name == "PaternalGate" && o.GetComponent<PaternalGateRef>() is not null && !o.IsDestroyed && !o.SurvivesSceneLoads).GetComponent<PaternalGateRef>()!;

    private bool Open => Parts.SceneObject.ActiveSelf;

    private string Question => Parts.txt_Question!.Content;

    private string Verdict => Parts.txt_ValidationMsg!.Content;

    /// <summary>
    /// Accepts one digit, a plus or minus, one digit and a closing equals sign, such as "7-3=". The
    /// three groups are the first number, the sign and the second number.
    /// </summary>
    [GeneratedRegex(@"^(\d)([+-])(\d)=$")]
    private static partial Regex QuestionPattern();

    /// <summary>The answer to the question on screen, worked out from its text alone.</summary>
    private int Answer
    {
        get
        {
            var match = QuestionPattern().Match(Question);
            Assert.True(match.Success, $"'{Question}' is not a one-digit sum");
            var first = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            var second = int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
            return match.Groups[2].Value == "+" ? first + second : first - second;
        }
    }

    private void Press(Button? button)
    {
        Assert.NotNull(button);
        // One frame first, as a player sees the screen before pressing: its layout settles in that frame.
        game.Frames(1);
        game.PressScreen(button.ScreenRect.Center);
        game.ReleaseScreen();
    }

    /// <summary>
    /// Puts the text straight into the field, past the keyboard, so odd input reaches the submit
    /// step exactly as given. Typing by key is covered by a test of its own.
    /// </summary>
    private void Submit(string typed)
    {
        Parts.If_Answer!.Text = typed;
        Press(Parts.Btn_Submit);
    }

    [Fact]
    public void EachQuestionPutsTheLargerOfTwoDrawsFirstSubtractingWhenTheFirstDrawIsNotSmaller()
    {
        // The gate draws from the shared generator, first number first; replaying the seed predicts every question.
        var replay = new GameRandom(Seed);
        var equalDraws = 0;
        for (var i = 0; i < 200; i++)
        {
            // Opening the gate uses up two draws, and the replay below takes two as well. One draw
            // more or less on either side would put all later questions out of step.
            Gate.ShowPaternalGate(() => { });
            // The order of the two draws matters: a=3, b=7 gives "7+3=", while a=7, b=3 gives
            // "7-3=".
            var a = replay.Range(1, 10);
            var b = replay.Range(1, 10);
            Assert.Equal(a >= b ? $"{a}-{b}=" : $"{b}+{a}=", Question);
            // Draws run from 1 to 9. Subtraction spans 1-1=0 to 9-1=8; addition happens only when
            // a is smaller, so it spans 2+1=3 to 9+8=17. No answer is negative.
            Assert.InRange(Answer, a >= b ? 0 : 3, a >= b ? 8 : 17);
            if (a == b) equalDraws++;
        }
        // Makes sure the run met the boundary a == b, where the choice between minus and plus
        // turns; otherwise a rule of "a > b" could pass unnoticed.
        Assert.True(equalDraws > 0, "200 questions should include an equal draw, which asks for 0");
    }

    [Theory]
    [InlineData("{0}", "{0}")]
    [InlineData("  {0}  ", "{0}")]
    [InlineData(" +{0}", "+{0}")]
    [InlineData("0{0}", "0{0}")]
    [InlineData("000{0} ", "000{0}")]
    [InlineData("+00{0}", "+00{0}")]
    public void ARightAnswerWithBlanksSignsOrLeadingZerosOpensTheGate(string typed, string shown)
    {
        // The callback notes whether the gate is still up. It must be, as the action runs before
        // the gate closes.
        Gate.ShowPaternalGate(() => calls.Add("unlocked while open: " + Open));
        var answer = Answer.ToString(CultureInfo.InvariantCulture);

        // With the answer 4, the pattern "000{0} " submits "0004 " and the field then shows
        // "0004": blanks at the ends go, zeros and a plus sign stay.
        Submit(string.Format(CultureInfo.InvariantCulture, typed, answer));

        Assert.Equal(["unlocked while open: True"], calls);
        Assert.Equal(PaternalGate.CorrectAnswerMessage, Verdict);
        // Checks the literal text besides the constant, so a change of the constant's wording is
        // noticed.
        Assert.Equal("Correct Answer!", Verdict);
        Assert.False(Open);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, shown, answer), Parts.If_Answer!.Text);
    }

    /// <summary>
    /// The cases cover empty and blank text, words, decimals, exponents, inner blanks, double signs
    /// and hex. 2147483648 and -2147483649 lie one step outside the range of a 32-bit integer, so
    /// they count as unreadable and not as wrong.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("four", "four")]
    [InlineData(" 4.0 ", "4.0")]
    [InlineData("1e1", "1e1")]
    [InlineData("4 4", "4 4")]
    [InlineData("- 4", "- 4")]
    [InlineData("+-4", "+-4")]
    [InlineData("0x4", "0x4")]
    [InlineData("2147483648", "2147483648")]
    [InlineData("-2147483649", "-2147483649")]
    [InlineData("99999999999", "99999999999")]
    public void WhatIsNotAWholeNumberInRangeChangesNothingButTheTrimmedField(string typed, string shown)
    {
        Gate.ShowPaternalGate(() => calls.Add("unlocked"));
        var question = Question;

        Submit(typed);

        Assert.Empty(calls);
        // An empty verdict is what sets this outcome apart from a wrong number, which shows
        // "Invalid Answer!".
        Assert.Equal("", Verdict);
        Assert.True(Open);
        Assert.Equal(question, Question);
        Assert.Equal(shown, Parts.If_Answer!.Text);
    }

    [Theory]
    [InlineData("{1}")]
    [InlineData("-{1}")]
    [InlineData("2147483647")]
    [InlineData("-2147483648")]
    public void AWrongNumberSaysSoAndKeepsTheQuestionAndTheTypedAnswer(string typed)
    {
        Gate.ShowPaternalGate(() => calls.Add("unlocked"));
        var question = Question;
        // Index 0 is only a filler; {1} becomes the answer plus one, so for 4 the cases give "5"
        // and "-5". The two int limits have no placeholder and pass unchanged; both still parse,
        // so they get the verdict for a wrong number.
        var wrong = string.Format(CultureInfo.InvariantCulture, typed, 0, Answer + 1);

        Submit(wrong);

        Assert.Empty(calls);
        Assert.Equal("Invalid Answer!", Verdict);
        Assert.True(Open);
        Assert.Equal((question, wrong), (Question, Parts.If_Answer!.Text));

        // The question is unchanged after the wrong try, so its answer still opens the gate
        // without showing it again.
        Submit(Answer.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(["unlocked"], calls);
    }

    [Fact]
    public void AnAnswerTypedIntoTheFieldIsReadWhenSubmitted()
    {
        Gate.ShowPaternalGate(() => calls.Add("unlocked"));

        // The press on the field comes first so that the typed keys go to it; the frame after
        // typing lets the field take them in before the submit.
        game.PressScreen(Parts.If_Answer!.ScreenRect.Center);
        game.ReleaseScreen();
        game.Input.Type(" " + Answer.ToString(CultureInfo.InvariantCulture) + " ");
        game.Frames(1);
        Press(Parts.Btn_Submit);

        Assert.Equal(["unlocked"], calls);
    }

    [Fact]
    public void OpeningAgainClearsTheFieldAndTheVerdictAndOnlyTheLatestActionRuns()
    {
        Gate.ShowPaternalGate(() => calls.Add("first"));
        // A wrong try leaves text in both the field and the verdict, so the second opening has
        // something to clear.
        Submit((Answer + 1).ToString(CultureInfo.InvariantCulture));
        Assert.Equal("Invalid Answer!", Verdict);

        Gate.ShowPaternalGate(() => calls.Add("second"));
        Assert.Equal(("", ""), (Parts.If_Answer!.Text, Verdict));
        // Only the form of the question is checked, because a fresh draw may happen to repeat the
        // earlier one.
        Assert.Matches(QuestionPattern(), Question);
        Submit(Answer.ToString(CultureInfo.InvariantCulture));

        Assert.Equal(["second"], calls);
        // The template's click sound and this call's step, nothing left over from the first call.
        Assert.Equal(2, Parts.Btn_Submit!.OnClick.ListenerCount);
        Assert.Equal(2, Parts.Btn_Close!.OnClick.ListenerCount);
    }

    [Fact]
    public void ClosingHidesTheGateWithoutRunningTheAction()
    {
        Gate.ShowPaternalGate(() => calls.Add("unlocked"));

        Press(Parts.Btn_Close);

        Assert.False(Open);
        Assert.Empty(calls);
    }
}
