namespace Brimwell.Platform.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> applies its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over the next physics step.</summary>
    Force,

    /// <summary>An impulse that changes the velocity at once.</summary>
    Impulse,
}
