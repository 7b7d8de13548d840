namespace Brimwell.Platform.Input;

/// <summary>
/// Passes on a device's input, unless a script has taken over: used to replay recorded or planned
/// strokes in the real window.
/// </summary>
public sealed class RelayInput : IInputSource
{
    private readonly IInputSource device;

    public RelayInput(IInputSource device) => this.device = device;

    public ScriptedInput Script { get; } = new();

    /// <summary>While set, the script's input is used and the device's is read and dropped.</summary>
    public bool Scripted { get; set; }

    public InputFrame Read()
    {
        var fromDevice = device.Read();
        return Scripted ? Script.Read() : fromDevice;
    }
}
