/*
 * Writes short clips with WavWriter and reads the result back. The stream overload is checked byte
 * by byte against the 44-byte header and its samples; the path overload is checked by file length
 * alone.
 */
using System.Buffers.Binary;
using Beadline.Audio;
using Beadline.Engine.Audio;

namespace Beadline.Game.Tests.Audio;

public sealed class WavWriterTests
{
    [Fact]
    public void Writes_a_canonical_pcm_header_and_the_samples()
    {
        // The samples include both 16-bit extremes and a negative value, so a wrong sign or byte
        // order shows up when they are read back.
        var clip = new AudioClip("t", [0, 1, -1, short.MaxValue, short.MinValue], 44100, 1);
        using var stream = new MemoryStream();
        WavWriter.Write(clip, stream);
        byte[] wav = stream.ToArray();

        // Five samples of 2 bytes follow the 44-byte header, 54 bytes in all.
        Assert.Equal(44 + 10, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 54 - 8 = 46.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));      // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // 44100 samples × 1 channel × 2 bytes.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));  // bytes per second
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        for (int i = 0; i < clip.Samples.Length; i++)
            Assert.Equal(clip.Samples[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void Writes_to_a_file_path()
    {
        string path = Path.Combine(Path.GetTempPath(), "beadline-wav-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            WavWriter.Write(new AudioClip("t", new short[100]), path);
            // 44 + 100 × 2 = 244.
            Assert.Equal(244, new FileInfo(path).Length);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
