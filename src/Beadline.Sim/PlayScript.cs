using System.Numerics;
using System.Text.Json;
using Beadline.Engine.Services;
using Beadline.Play;

namespace Beadline.Sim;

/// <summary>
/// Player actions played at given game times: <c>{"t":2.5,"aim":[x,y]}</c> puts the pointer on
/// the world point (x, y) and presses the primary button, releasing it one frame later;
/// <c>{"t":3,"swap":true}</c> presses Space for one frame. Actions run in file order, one at a
/// time: an action waits for its time and for the one before to finish.
/// </summary>
public sealed class PlayScript
{
    private readonly List<(double T, Vector2? Aim)> actions;
    private int next;
    private bool releasePending;
    private bool swapPending;

    private PlayScript(List<(double, Vector2?)> actions) => this.actions = actions;

    /// <summary>Actions not yet started.</summary>
    public int Remaining => actions.Count - next;

    /// <summary>Reads a script; null with <paramref name="error"/> when it is not a JSON array of actions.</summary>
    public static PlayScript? Parse(string json, out string error)
    {
        var list = new List<(double, Vector2?)>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                error = "a script is a JSON array of actions";
                return null;
            }
            int n = 0;
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                string where = $"action {n++}";
                if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.Number)
                {
                    error = where + ": needs a number \"t\"";
                    return null;
                }
                if (item.TryGetProperty("aim", out var aim))
                {
                    if (aim.ValueKind != JsonValueKind.Array || aim.GetArrayLength() != 2
                        || aim[0].ValueKind != JsonValueKind.Number || aim[1].ValueKind != JsonValueKind.Number)
                    {
                        error = where + ": \"aim\" is [x, y]";
                        return null;
                    }
                    list.Add((t.GetDouble(), new Vector2(aim[0].GetSingle(), aim[1].GetSingle())));
                }
                else if (item.TryGetProperty("swap", out var swap) && swap.ValueKind == JsonValueKind.True)
                {
                    list.Add((t.GetDouble(), null));
                }
                else
                {
                    error = where + ": needs \"aim\":[x,y] or \"swap\":true";
                    return null;
                }
            }
        }
        catch (JsonException e)
        {
            error = "not JSON: " + e.Message;
            return null;
        }
        error = string.Empty;
        return new PlayScript(list);
    }

    /// <summary>Sets the input for the frame about to run, which starts at <paramref name="gameSeconds"/>.</summary>
    public void BeforeFrame(double gameSeconds)
    {
        if (releasePending)
        {
            Input.SetButton(0, false);
            releasePending = false;
            return;
        }
        if (swapPending)
        {
            Input.SetKey(KeyCode.Space, false);
            swapPending = false;
            return;
        }
        if (next >= actions.Count || actions[next].T > gameSeconds + 1e-9) return;
        var (_, aim) = actions[next++];
        if (aim is Vector2 world)
        {
            Input.SetPointer(Bot.ScreenPoint(new Vector3(world, 0f)));
            Input.SetButton(0, true);
            releasePending = true;
        }
        else
        {
            Input.SetKey(KeyCode.Space, true);
            swapPending = true;
        }
    }
}
