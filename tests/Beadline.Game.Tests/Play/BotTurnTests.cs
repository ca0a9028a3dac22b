using System.Numerics;
using Beadline.Engine;
using Beadline.Play;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// The bot turns the shooter's first slot with its own roll quaternion; a shot would start
/// elsewhere, and the bot choose differently, if that turn were not bit for bit the engine's.
/// </summary>
public class BotTurnTests
{
    [Fact]
    public void RollTurnsASlotExactlyAsTheEngineRotationDoes()
    {
        var random = new Random(11);
        var slots = new[] { new Vector3(0f, 0.62f, 0f), new Vector3(0.013f, 0.55f, -0.1f), new Vector3(-0.3f, 0f, 0f), new Vector3(0f, 0f, 0f) };
        int checkedTurns = 0;
        for (int i = 0; i < 200_000; i++)
        {
            // Directions anywhere (the bot's own angle of a direction), and the round and edge angles.
            float degrees = i < 1441
                ? i * 0.375f
                : 360f - MathF.Atan2((float)(random.NextDouble() * 2 - 1), (float)(random.NextDouble() * 2 - 1)) * 57.29578f;
            var mine = Bot.Roll(degrees);
            var engine = Mathf.FromEuler(0f, 0f, degrees);
            foreach (var slot in slots)
            {
                var a = Vector3.Transform(slot, mine);
                var b = Vector3.Transform(slot, engine);
                Assert.True(Bits(a) == Bits(b), $"{degrees}° turns {slot} to {a}, the engine to {b}");
                checkedTurns++;
            }
        }
        Assert.Equal(800_000, checkedTurns);
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
