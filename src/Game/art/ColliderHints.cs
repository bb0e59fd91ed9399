using System.Numerics;

namespace Game.Art;

/// <summary>
/// Where colliders fit the model, in the plane's own space (the root's, the ground at y = 0):
/// a box round the fuselage, a box round the wings, and the radius of each wheel, whose centres
/// are the wheel objects' positions.
/// </summary>
public sealed record ColliderHints(Vector3 BodyCentre, Vector3 BodySize, Vector3 WingCentre, Vector3 WingSize, float WheelRadius);
