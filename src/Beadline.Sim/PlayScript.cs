using System.Numerics;
using System.Text.Json;
using Beadline.Engine.Services;
using Beadline.Play;

namespace Beadline.Sim;

/// <summary>
/// Player actions played at given game times: <c>{"t":2.5,"aim":[x,y]}</c> puts the pointer on
/// the world point (x, y) and presses the primary button, releasing it one frame later;
/// <c>{"t":3,"swap":true}</c> presses Space for one frame; <c>{"t":4,"booster":n}</c> presses the
/// key of booster button n for one frame (1–4 the bar's buttons, 0 the fire arrow's, key 5).
/// Actions run in file order, one at a time: an action waits for its time and for the one before
/// to finish.
/// </summary>
public sealed class PlayScript
{
    private readonly List<(double T, Vector2? Aim, KeyCode Key)> actions;
    private int next;
    private bool releasePending;
    private KeyCode keyPending;

    private PlayScript(List<(double, Vector2?, KeyCode)> actions) => this.actions = actions;

    /// <summary>The key that presses booster button <paramref name="button"/> (1–4; 0 the fire arrow, key 5).</summary>
    public static KeyCode BoosterKey(int button) => button == 0 ? KeyCode.Alpha5 : KeyCode.Alpha0 + button;

    /// <summary>Actions not yet started.</summary>
    public int Remaining => actions.Count - next;

    /// <summary>Reads a script; null with <paramref name="error"/> when it is not a JSON array of actions.</summary>
    public static PlayScript? Parse(string json, out string error)
    {
        var list = new List<(double, Vector2?, KeyCode)>();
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
                    list.Add((t.GetDouble(), new Vector2(aim[0].GetSingle(), aim[1].GetSingle()), KeyCode.None));
                }
                else if (item.TryGetProperty("swap", out var swap) && swap.ValueKind == JsonValueKind.True)
                {
                    list.Add((t.GetDouble(), null, KeyCode.Space));
                }
                else if (item.TryGetProperty("booster", out var booster))
                {
                    if (booster.ValueKind != JsonValueKind.Number || !booster.TryGetInt32(out int button) || button < 0 || button > 4)
                    {
                        error = where + ": \"booster\" is a button number from 0 to 4";
                        return null;
                    }
                    list.Add((t.GetDouble(), null, BoosterKey(button)));
                }
                else
                {
                    error = where + ": needs \"aim\":[x,y], \"swap\":true or \"booster\":n";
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
        if (keyPending != KeyCode.None)
        {
            Input.SetKey(keyPending, false);
            keyPending = KeyCode.None;
            return;
        }
        if (next >= actions.Count || actions[next].T > gameSeconds + 1e-9) return;
        var (_, aim, key) = actions[next++];
        if (aim is Vector2 world)
        {
            Input.SetPointer(Bot.ScreenPoint(new Vector3(world, 0f)));
            Input.SetButton(0, true);
            releasePending = true;
        }
        else
        {
            Input.SetKey(key, true);
            keyPending = key;
        }
    }
}
