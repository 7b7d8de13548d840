using System.Numerics;
using Brimwell.Platform.Input;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Replays;

/// <summary>Hands the game a replay's input frame by frame: the pointer as it last changed, and the keys of that frame.</summary>
public sealed class ReplayInput : IInputSource
{
    private static readonly string[] NoKeys = Array.Empty<string>();

    private readonly ReplayFile replay;
    private readonly List<string> frameKeys = new();
    private int pointerIndex;
    private int keyIndex;
    private bool down;
    private Vector2 position;

    public ReplayInput(ReplayFile replay) => this.replay = replay;

    /// <summary>The frame the next <see cref="Read"/> gives; outside the replay's frames the pointer rests, up.</summary>
    public int Frame { get; set; } = -1;

    /// <summary>Back to the replay's first frame.</summary>
    public void Rewind()
    {
        pointerIndex = 0;
        keyIndex = 0;
        down = false;
        position = Vector2.Zero;
        Frame = -1;
    }

    public InputFrame Read()
    {
        if (Frame < 0) return new InputFrame(false, position, false, NoKeys);
        var pointer = replay.Pointer;
        while (pointerIndex < pointer.Count && pointer[pointerIndex].Frame <= Frame)
        {
            var sample = pointer[pointerIndex++];
            down = sample.Down;
            position = new Vector2(sample.X, sample.Y);
        }
        frameKeys.Clear();
        var back = false;
        var modifiers = KeyModifiers.None;
        var keys = replay.Keys;
        while (keyIndex < keys.Count && keys[keyIndex].Frame <= Frame)
        {
            var key = keys[keyIndex++];
            if (key.Frame < Frame) continue;
            if (key.Key == ReplayKeys.Back) back = true;
            else if (key.Key == ReplayKeys.ShiftTab)
            {
                frameKeys.Add(FocusKeys.Next);
                modifiers |= KeyModifiers.Shift;
            }
            else frameKeys.Add(key.Key);
        }
        return new InputFrame(down, position, back, frameKeys.Count == 0 ? NoKeys : frameKeys, "", modifiers);
    }
}
