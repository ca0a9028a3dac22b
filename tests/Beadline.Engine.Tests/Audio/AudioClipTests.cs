/*
 * Checks audio clips whose samples are made on demand: the length is known from the stated sample
 * count, while the rendering waits for the first read of Samples.
 */
using Beadline.Engine.Audio;

namespace Beadline.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_deferred_clip_renders_once_on_first_use_and_must_render_its_stated_length()
    {
        int renders = 0;
        var clip = new AudioClip("blip", 4410, () =>
        {
            Interlocked.Increment(ref renders);
            return new short[4410];
        });
        // 4410 samples make 0.1 s, so a clip plays at 44,100 samples a second, and asking for the
        // length must not trigger the rendering.
        Assert.Equal(0.1f, clip.length, 5);
        Assert.False(clip.IsRendered);
        Assert.Equal(0, renders);

        // Eight reads that may overlap on several threads must share one rendering, hence the
        // interlocked counter in the factory.
        Parallel.For(0, 8, _ => Assert.Equal(4410, clip.Samples.Length));
        Assert.Equal(1, renders);
        Assert.True(clip.IsRendered);

        var wrong = new AudioClip("wrong", 100, () => new short[99]);
        Assert.Throws<InvalidOperationException>(() => wrong.Samples);
        Assert.True(new AudioClip("made", new short[3]).IsRendered);
    }
}
