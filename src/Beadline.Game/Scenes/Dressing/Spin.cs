using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Scenes.Dressing;

/// <summary>Turns an object steadily about its z axis.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 6f;

    protected override void Update() => transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.deltaTime));
}
