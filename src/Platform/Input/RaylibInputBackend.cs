using Raylib_cs;
using RaylibKey = Raylib_cs.KeyboardKey;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Golf.Platform.Input;

/// <summary>Reads the window's keyboard and mouse.</summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private static readonly (Key Key, RaylibKey Raylib)[] Keys = BuildKeyTable();

    /// <inheritdoc />
    public void Read(InputFrame frame)
    {
        frame.HeldKeys.Clear();
        foreach ((Key key, RaylibKey raylib) in Keys)
            if (Raylib.IsKeyDown(raylib)) frame.HeldKeys.Add(key);
        frame.HeldButtons.Clear();
        if (Raylib.IsMouseButtonDown(RaylibMouseButton.Left)) frame.HeldButtons.Add(MouseButton.Left);
        if (Raylib.IsMouseButtonDown(RaylibMouseButton.Right)) frame.HeldButtons.Add(MouseButton.Right);
        if (Raylib.IsMouseButtonDown(RaylibMouseButton.Middle)) frame.HeldButtons.Add(MouseButton.Middle);
        frame.MousePosition = Raylib.GetMousePosition();
        frame.Wheel = Raylib.GetMouseWheelMove();
        frame.WindowFocused = Raylib.IsWindowFocused();
    }

    private static (Key, RaylibKey)[] BuildKeyTable()
    {
        var table = new List<(Key, RaylibKey)>();
        for (int i = 0; i < 26; i++) table.Add((Key.A + i, RaylibKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((Key.Digit0 + i, RaylibKey.Zero + i));
        for (int i = 0; i < 12; i++) table.Add((Key.F1 + i, RaylibKey.F1 + i));
        table.AddRange(new[]
        {
            (Key.Space, RaylibKey.Space), (Key.Enter, RaylibKey.Enter), (Key.Escape, RaylibKey.Escape),
            (Key.Backspace, RaylibKey.Backspace), (Key.Tab, RaylibKey.Tab),
            (Key.LeftShift, RaylibKey.LeftShift), (Key.RightShift, RaylibKey.RightShift),
            (Key.LeftControl, RaylibKey.LeftControl), (Key.RightControl, RaylibKey.RightControl),
            (Key.LeftAlt, RaylibKey.LeftAlt), (Key.RightAlt, RaylibKey.RightAlt),
            (Key.Up, RaylibKey.Up), (Key.Down, RaylibKey.Down), (Key.Left, RaylibKey.Left), (Key.Right, RaylibKey.Right),
        });
        return table.ToArray();
    }
}
