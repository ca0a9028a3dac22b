using Beadline.Audio;
using Beadline.Engine.Audio;

namespace Beadline.Game.Tests.Audio;

/// <summary>Builds the sound bank once for a test class; building takes a noticeable fraction of a second.</summary>
public sealed class SoundBankFixture
{
    public Dictionary<string, AudioClip> Bank { get; } = SoundBank.Build();
}
