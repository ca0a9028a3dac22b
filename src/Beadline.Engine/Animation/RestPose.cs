using System.Numerics;

namespace Beadline.Engine.Animation;

/// <summary>A child's local placement before any clip touched it.</summary>
public readonly record struct RestPose(Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale);
