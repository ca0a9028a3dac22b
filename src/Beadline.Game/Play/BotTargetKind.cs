namespace Beadline.Play;

/// <summary>What a simulated shot meets first.</summary>
public enum BotTargetKind
{
    Miss = 0,
    Ball = 1,
    Boss = 2,
    Flower = 3,
}
