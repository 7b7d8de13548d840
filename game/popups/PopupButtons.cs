namespace Brimwell.Game.Popups;

/// <summary>The button set of the custom popup.</summary>
public enum PopupButtons
{
    OK = 0,
    OKCANCEL = 1,
    CANCEL = 2,
}
