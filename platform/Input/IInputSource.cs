namespace Brimwell.Platform.Input;

/// <summary>Where the frame's input comes from: the window's mouse and keys, or a test's script.</summary>
public interface IInputSource
{
    InputFrame Read();
}
