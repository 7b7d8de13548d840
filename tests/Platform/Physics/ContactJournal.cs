using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Physics;

namespace Brimwell.Tests.Platform.Physics;

/// <summary>
/// Notes every contact and trigger event its object hears, as "label.Kind(other)@frame", and checks each
/// arrived outside the physics step. An optional reaction runs on every contact begin and trigger enter.
/// </summary>
public sealed class ContactJournal : Behaviour, IContactListener, ITriggerListener
{
    private readonly List<string> entries;
    private readonly string label;

    public ContactJournal(List<string> entries, string label)
    {
        this.entries = entries;
        this.label = label;
    }

    public Action<Collider>? OnFirstTouch { get; set; }

    public List<Contact> Begun { get; } = new();

    public bool HeardInsideStep { get; private set; }

    void IContactListener.OnContactBegin(Contact contact)
    {
        Note("Begin", contact.OtherObject);
        Begun.Add(contact);
        OnFirstTouch?.Invoke(contact.OtherCollider);
    }

    void IContactListener.OnContactEnd(Contact contact) => Note("End", contact.OtherObject);

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        Note("Trigger", other.SceneObject);
        OnFirstTouch?.Invoke(other);
    }

    private void Note(string kind, SceneObject other)
    {
        var runtime = Runtime.Current;
        HeardInsideStep |= runtime.Clock.InPhysicsStep || runtime.Physics.AetherWorld.IsLocked;
        entries.Add($"{label}.{kind}({other.Name})@{Time.FrameCount}");
    }
}
