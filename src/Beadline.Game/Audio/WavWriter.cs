/*
 * Serialises a clip's samples behind a 44-byte header; the path overload creates or overwrites the
 * file and hands it to the stream overload, which leaves the stream open for its caller.
 */
using System.Text;
using Beadline.Engine.Audio;

namespace Beadline.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files, for listening to and checking synthesised sounds.</summary>
public static class WavWriter
{
    public static void Write(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }

    public static void Write(AudioClip clip, Stream stream)
    {
        int dataBytes = clip.Samples.Length * 2;
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the samples, so 100 samples give
        // 236.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (short s in clip.Samples) w.Write(s);
    }
}
