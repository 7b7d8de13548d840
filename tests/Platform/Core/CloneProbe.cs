using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Tests.Platform.Core;

/// <summary>A behaviour with one field of every kind a clone treats differently, and a note of what its wake-up saw.</summary>
public sealed class CloneProbe : Behaviour
{
    public int Number;
    public string Text = "";
    public SceneObject? Target;
    public Transform? TargetTransform;
    public CloneProbe? Partner;
    public List<int> Numbers = new();
    public List<SceneObject?> Targets = new();
    public SceneObject?[] TargetArray = [];
    public StepJournal? Journal;

    public SceneObject? AwokenOn { get; private set; }
    public Vector3 PositionAtAwake { get; private set; }
    public Transform? ParentAtAwake { get; private set; }

    protected internal override void Awake()
    {
        AwokenOn = SceneObject;
        PositionAtAwake = Transform.Position;
        ParentAtAwake = Transform.Parent;
        Journal?.Add($"{Name}.Awake@{Time.FrameCount}");
    }

    protected internal override void Start() => Journal?.Add($"{Name}.Start@{Time.FrameCount}");
}
