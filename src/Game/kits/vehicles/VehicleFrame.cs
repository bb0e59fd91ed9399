using System.Numerics;
using Engine.Physics;

namespace Game.Kits.Vehicles;

/// <summary>A vehicle's placement and body as one physics step sees them, worked out once for its four wheels.</summary>
internal readonly record struct VehicleFrame(Vector3 Position, Quaternion Rotation, Vector3 Up, Vector3 Forward, Rigidbody Body);
