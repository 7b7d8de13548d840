namespace Brimwell.Platform.Physics;

/// <summary>
/// A behaviour that wants to hear of its object's contacts. They are delivered after the physics step, with
/// the world unlocked, to the behaviours of both sides; implement only the step you need.
/// </summary>
public interface IContactListener
{
    void OnContactBegin(Contact contact) { }

    void OnContactEnd(Contact contact) { }
}
