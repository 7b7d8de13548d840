using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Game.Popups;

/// <summary>
/// Puts a one-digit sum between the player and an action meant for a parent: the gate shows a random
/// addition or subtraction and runs the action only after the right answer is submitted. Its screen is made
/// from the template at <see cref="ResourcePath"/> the first time it is needed and then reused.
/// </summary>
public class PaternalGate : SharedSingleton<PaternalGate>
{
    public const string ResourcePath = "KRHUD/PaternalGate";
    public const string InvalidAnswerMessage = "Invalid Answer!";
    public const string CorrectAnswerMessage = "Correct Answer!";

    private SceneObject? ParentScreen;
    private PaternalGateRef? paternalref;
    private int GenratedAnswer;

    // What the last call attached, so the next one removes exactly these and the template's own listeners stay.
    private Action? submitHandler;
    private Action? closeHandler;

    /// <summary>The gate screen, made from the template when there is none; absent only when the template is missing.</summary>
    private SceneObject? _parentscreen
    {
        get
        {
            if (ParentScreen is { IsDestroyed: false }) return ParentScreen;
            var copy = Runtime.Of(this).Resources.Instantiate(ResourcePath);
            if (copy is null) return null;
            ParentScreen = copy;
            copy.Name = "PaternalGate";
            return ParentScreen;
        }
    }

    protected override void Awake()
    {
        SceneObject.SurviveSceneLoads(SceneObject);
        ParentScreen = null;
    }

    /// <summary>Opens the gate with a new question; <paramref name="OnUnlockSuccess"/> runs after a correct answer.</summary>
    public void ShowPaternalGate(Action OnUnlockSuccess)
    {
        var screen = _parentscreen;
        paternalref = screen?.GetComponent<PaternalGateRef>();
        if (screen is null || paternalref is not { txt_Question: not null, If_Answer: { } answer, txt_ValidationMsg: { } verdict, Btn_Submit: { } submit, Btn_Close: { } close })
        {
            Log.Error($"{ResourcePath} lacks the parts of the parental gate; the gate stays shut");
            return;
        }
        GenerateQuestion();
        screen.SetActive(true);
        answer.Text = "";
        verdict.Content = "";
        if (submitHandler is not null) submit.OnClick.RemoveListener(submitHandler);
        if (closeHandler is not null) close.OnClick.RemoveListener(closeHandler);
        submitHandler = () => Submit(OnUnlockSuccess);
        closeHandler = () => screen.SetActive(false);
        submit.OnClick.AddListener(submitHandler);
        close.OnClick.AddListener(closeHandler);
    }

    private void GenerateQuestion()
    {
        var random = Runtime.Of(this).Random;
        var a = random.Range(1, 10);
        var b = random.Range(1, 10);
        string question;
        if (a >= b)
        {
            question = a + "-" + b + "=";
            GenratedAnswer = a - b;
        }
        else
        {
            question = b + "+" + a + "=";
            GenratedAnswer = a + b;
        }
        paternalref!.txt_Question!.Content = question;
    }

    private void Submit(Action onUnlockSuccess)
    {
        if (paternalref is not { If_Answer: { } answer, txt_ValidationMsg: { } verdict }) return;
        answer.Text = answer.Text.Trim();
        if (!GateAnswer.TryRead(answer.Text, out var typed)) return;
        if (typed != GenratedAnswer)
        {
            verdict.Content = InvalidAnswerMessage;
            return;
        }
        verdict.Content = CorrectAnswerMessage;
        onUnlockSuccess();
        ParentScreen?.SetActive(false);
    }
}
