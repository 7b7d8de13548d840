namespace Brimwell.Platform.Physics;

/// <summary>A behaviour that wants to hear when another collider enters a trigger on its object, after the physics step.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
}
