using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Balls;

/// <summary>The pet's run across the screen after a won level: from the left edge to past the right one at a steady pace.</summary>
public sealed class PetRun : Behaviour
{
    public float speed = 9f;

    public float startX = -12f;

    protected override void Start()
    {
        var at = transform.position;
        transform.position = new Vector3(startX, at.Y - 1.5f, -6f);
    }

    protected override void Update()
    {
        transform.position += new Vector3(speed * Time.deltaTime, 0f, 0f);
    }
}
