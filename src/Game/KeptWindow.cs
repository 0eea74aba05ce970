using System.Drawing;
using Golf.Platform.Hosting;
using Golf.Platform.Storage;

namespace Golf.Game;

/// <summary>The window's place, size and mode, kept in the preference store when the game ends and read at the next start.</summary>
public static class KeptWindow
{
    /// <summary>The placement kept in prefs: no position (a centred window) unless both coordinates are kept; the default size when none is.</summary>
    public static WindowPlacement Read(PreferenceStore prefs)
    {
        Point? position = StoredKeys.WindowX.IsSetIn(prefs) && StoredKeys.WindowY.IsSetIn(prefs)
            ? new Point(StoredKeys.WindowX.Get(prefs), StoredKeys.WindowY.Get(prefs))
            : null;
        return new WindowPlacement(position, new Size(StoredKeys.WindowWidth.Get(prefs), StoredKeys.WindowHeight.Get(prefs)), StoredKeys.WindowFullscreen.Flag(prefs) == 1);
    }

    /// <summary>Keeps placement in prefs, to be saved with the rest of them.</summary>
    public static void Write(PreferenceStore prefs, WindowPlacement placement)
    {
        if (placement.Position is Point position)
        {
            StoredKeys.WindowX.Set(prefs, position.X);
            StoredKeys.WindowY.Set(prefs, position.Y);
        }
        StoredKeys.WindowWidth.Set(prefs, placement.Size.Width);
        StoredKeys.WindowHeight.Set(prefs, placement.Size.Height);
        StoredKeys.WindowFullscreen.Set(prefs, placement.Fullscreen ? 1 : 0);
    }
}
