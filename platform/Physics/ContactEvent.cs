using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Platform.Physics;

/// <summary>
/// One recorded contact change. Who owned which collider is taken when it happens, so a body removed
/// before delivery is still reported correctly.
/// </summary>
internal readonly record struct ContactEvent(
    ContactEventKind Kind,
    Collider A,
    Collider B,
    SceneObject BodyObjectA,
    SceneObject BodyObjectB,
    RigidBody? RigidA,
    RigidBody? RigidB,
    Vector2 Point,
    Vector2 NormalFromAToB);
