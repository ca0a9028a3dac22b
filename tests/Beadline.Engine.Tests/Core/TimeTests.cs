/*
 * Checks the clocks by counting frames: 60 frames of 1/60 s make one second. Sampler notes what
 * Time reports inside FixedUpdate and Update, since deltaTime has a different value in each.
 */
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Core;

public class TimeTests
{
    private sealed class Sampler : Behaviour
    {
        public readonly List<(float Delta, bool Fixed)> FixedSeen = new();
        public readonly List<float> UpdateSeen = new();

        protected internal override void FixedUpdate() => FixedSeen.Add((Time.deltaTime, Time.inFixedTimeStep));

        protected internal override void Update() => UpdateSeen.Add(Time.deltaTime);
    }

    public TimeTests() => EngineContext.Reset();

    [Fact]
    public void Frames_are_a_sixtieth_of_a_second_scaled_and_fixed_steps_see_the_fixed_step()
    {
        var s = new GameObject("s").AddComponent<Sampler>();
        EngineLoop.Run(60);
        Assert.Equal(60, Time.frameCount);
        Assert.Equal(1f, Time.time, 4);
        Assert.Equal(1f, Time.realtimeSinceStartup, 4);
        Assert.Equal(1f, Time.fixedTime, 4);
        // Inside a fixed step deltaTime reads 0.02, not the frame's 1/60.
        Assert.All(s.FixedSeen, f => Assert.Equal((0.02f, true), f));
        Assert.All(s.UpdateSeen, d => Assert.Equal(1f / 60f, d, 6));
        Assert.False(Time.inFixedTimeStep);

        Time.timeScale = 0.5f;
        EngineLoop.Run(60);
        // At half scale the next 60 frames add 0.5 s to the scaled and fixed clocks, 1 + 0.5 =
        // 1.5, while the unscaled clock reaches 2.
        Assert.Equal(1.5f, Time.time, 4);
        Assert.Equal(2f, Time.unscaledTime, 4);
        Assert.Equal(1f / 120f, Time.deltaTime, 6);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 6);
        Assert.Equal(1.5f, Time.fixedTime, 4);
    }
}
