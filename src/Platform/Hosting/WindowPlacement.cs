using System.Drawing;

namespace Golf.Platform.Hosting;

/// <summary>
/// Where the game's window stands and how big it is: the top left of its drawing area in desktop pixels (null to
/// centre it on the first screen), the drawing area's size in pixels, and whether it fills its screen without a
/// border. In fullscreen, position and size are those the window goes back to.
/// </summary>
public sealed record WindowPlacement(Point? Position, Size Size, bool Fullscreen)
{
    /// <summary>The smallest drawing area the window is given, in pixels: the view and its texts stay readable.</summary>
    public static readonly Size Smallest = new(320, 180);

    /// <summary>
    /// This placement on the screens there are now (desktop pixels): on the screen it overlaps most, or centred on the
    /// first one when it overlaps none (a screen since unplugged) or has no position; never larger than that screen
    /// nor smaller than <see cref="Smallest"/>, and wholly on it. Without screens it is left as it is.
    /// </summary>
    public WindowPlacement ClampedTo(IReadOnlyList<Rectangle> screens)
    {
        if (screens.Count == 0) return this;
        Rectangle screen = screens[0];
        long overlap = 0;
        if (Position is Point stored)
        {
            var area = new Rectangle(stored, new Size(Math.Max(Size.Width, Smallest.Width), Math.Max(Size.Height, Smallest.Height)));
            foreach (Rectangle candidate in screens)
            {
                Rectangle shared = Rectangle.Intersect(candidate, area);
                long pixels = (long)shared.Width * shared.Height;
                if (pixels <= overlap) continue;
                overlap = pixels;
                screen = candidate;
            }
        }
        var size = new Size(Fit(Size.Width, Smallest.Width, screen.Width), Fit(Size.Height, Smallest.Height, screen.Height));
        Point at = overlap > 0 && Position is Point kept
            ? new Point(Fit(kept.X, screen.Left, screen.Right - size.Width), Fit(kept.Y, screen.Top, screen.Bottom - size.Height))
            : new Point(screen.X + (screen.Width - size.Width) / 2, screen.Y + (screen.Height - size.Height) / 2);
        return this with { Position = at, Size = size };
    }

    // Within low and high; a range turned round (a screen smaller than the smallest window) gives low.
    private static int Fit(int value, int low, int high) => Math.Max(low, Math.Min(value, high));
}
