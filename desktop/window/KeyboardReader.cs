/*
 * Combines the library's queue of presses with its current key state. Read first queues a down
 * event for each known press, then an up event for each held key that is no longer down, so a
 * quick tap yields both in one call.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>Reports keys going down and up, also those that do both between two frames.</summary>
internal sealed class KeyboardReader
{
    static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>().Where(key => key != Key.None).ToDictionary(LibraryKey);

    readonly List<KeyboardKey> held = [];

    public void Read(InputQueue queue)
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (!Keys.TryGetValue(pressed, out var key))
                continue;
            // A fresh press of a key still held means its release fell between two reads, so the
            // up event goes first.
            if (held.Remove(pressed))
                queue.Push(InputEvent.Of(key, isDown: false));
            held.Add(pressed);
            queue.Push(InputEvent.Of(key, isDown: true));
        }

        // Runs backwards because RemoveAt shifts the later entries.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(held[i]))
                continue;
            queue.Push(InputEvent.Of(Keys[held[i]], isDown: false));
            held.RemoveAt(i);
        }
    }

    /// <summary>
    /// Names outside these cases must match the library's, or Enum.Parse throws.
    /// </summary>
    static KeyboardKey LibraryKey(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.LeftCtrl => KeyboardKey.LeftControl,
        Key.RightCtrl => KeyboardKey.RightControl,
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };
}
