namespace Brimwell.Game.Editor;

/// <summary>The editor's cards over the sheet; while one is open, the sheet takes neither the pointer nor the keys.</summary>
public sealed class EditorPrompts
{
    public EditorPrompts(NamePrompt name, LeavePrompt leave, OpenPrompt open, HelpCard help)
    {
        Name = name;
        Leave = leave;
        Open = open;
        Help = help;
    }

    public NamePrompt Name { get; }
    public LeavePrompt Leave { get; }
    public OpenPrompt Open { get; }
    public HelpCard Help { get; }

    public bool AnyOpen => Name.IsOpen || Leave.IsOpen || Open.IsOpen || Help.IsOpen;

    public void AskName(string suggested) => Name.Show(suggested);

    public void AskToLeave() => Leave.Show();

    public void ShowOpen() => Open.Show();

    public void ToggleHelp() => Help.Toggle();

    /// <summary>The back key closes the card on top.</summary>
    public void CloseAll()
    {
        Name.Hide();
        Leave.Stay();
        Open.Hide();
        Help.Hide();
    }
}
