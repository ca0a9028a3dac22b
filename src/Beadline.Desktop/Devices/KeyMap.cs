/*
 * Keeps a fixed table from engine keys to physical keys and a reverse index built from it once, so
 * a lookup by physical key needs no search. InputForwarder calls TryMap on key presses and
 * releases, using the alternatives to see whether another held key still keeps the engine key
 * down.
 */
using Beadline.Engine.Services;
using Microsoft.Xna.Framework.Input;

namespace Beadline.Desktop.Devices;

/// <summary>Which physical keys make each engine key. Both shift or control keys count as the left one.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above entryOfKey: static initialisers run in textual order, and BuildIndex would
    /// otherwise read a null array.
    /// </summary>
    public static readonly (KeyCode Code, Keys[] Keys)[] Entries = Build();

    private static (KeyCode, Keys[])[] Build()
    {
        var list = new List<(KeyCode, Keys[])>
        {
            (KeyCode.Escape, [Keys.Escape]),
            (KeyCode.Space, [Keys.Space]),
            (KeyCode.Return, [Keys.Enter]),
            (KeyCode.Backspace, [Keys.Back]),
            (KeyCode.Tab, [Keys.Tab]),
            (KeyCode.LeftArrow, [Keys.Left]),
            (KeyCode.RightArrow, [Keys.Right]),
            (KeyCode.UpArrow, [Keys.Up]),
            (KeyCode.DownArrow, [Keys.Down]),
            (KeyCode.LeftShift, [Keys.LeftShift, Keys.RightShift]),
            (KeyCode.LeftControl, [Keys.LeftControl, Keys.RightControl]),
            (KeyCode.Delete, [Keys.Delete]),
            (KeyCode.Period, [Keys.OemPeriod, Keys.Decimal]),
            (KeyCode.Minus, [Keys.OemMinus, Keys.Subtract]),
            (KeyCode.PageUp, [Keys.PageUp]),
            (KeyCode.PageDown, [Keys.PageDown]),
        };
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, [Keys.F1 + i]));
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, [Keys.A + i]));
        // Relies on consecutive values in both enums: i = 7 pairs Alpha7 with D7 and NumPad7.
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, [Keys.D0 + i, Keys.NumPad0 + i]));
        return list.ToArray();
    }

    private static readonly Dictionary<Keys, int> entryOfKey = BuildIndex();

    /// <summary>The engine key a physical key makes, and the other physical keys that make it too.</summary>
    public static bool TryMap(Keys key, out KeyCode code, out Keys[] alternatives)
    {
        // The alternatives are the table's own array and include the key itself, so OnKeyUp
        // removes the released key from its held set before checking them.
        if (entryOfKey.TryGetValue(key, out int i))
        {
            (code, alternatives) = Entries[i];
            return true;
        }
        code = KeyCode.None;
        alternatives = [];
        return false;
    }

    private static Dictionary<Keys, int> BuildIndex()
    {
        var index = new Dictionary<Keys, int>();
        // A key listed in two entries would silently map to the later one.
        for (int i = 0; i < Entries.Length; i++)
            foreach (var k in Entries[i].Keys) index[k] = i;
        return index;
    }
}
