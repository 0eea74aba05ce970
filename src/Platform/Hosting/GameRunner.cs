using System.Diagnostics;
using Golf.Platform.Core;

namespace Golf.Platform.Hosting;

/// <summary>Runs a game instance until it is told to stop: headless at a steady frame time, or in a window at the measured one.</summary>
public static class GameRunner
{
    /// <summary>The frame time of headless runs, in seconds.</summary>
    public const float HeadlessFrameTime = 1f / 60f;

    /// <summary>Runs frames without drawing, until the game quits. With a frame count it runs at most that many as fast as it can; without, it runs at real time until the process is stopped.</summary>
    public static void RunHeadless(GameContext context, int? frames)
    {
        if (frames is int count)
        {
            for (int i = 0; i < count && !context.Headset.QuitDialog.QuitChosen; i++) context.RunFrame(HeadlessFrameTime);
            return;
        }
        var pace = Stopwatch.StartNew();
        for (long frame = 1; !context.Headset.QuitDialog.QuitChosen; frame++)
        {
            context.RunFrame(HeadlessFrameTime);
            double ahead = frame * HeadlessFrameTime - pace.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }

    /// <summary>
    /// Runs and draws frames until the window is closed, the player quits through the confirm-quit
    /// screen or the frame count is reached; the screenshot,
    /// when asked for, is the last frame drawn. With a frame count each frame advances the game by
    /// <see cref="HeadlessFrameTime"/>, whatever the real frame took. Focus loss is told to the game and saves the preferences.
    /// Returns false when the screenshot could not be written.
    /// </summary>
    public static bool RunWindowed(GameContext context, DesktopWindow window, int? frames, string? screenshotPath)
    {
        bool written = true;
        for (int frame = 1; !window.CloseRequested && !context.Headset.QuitDialog.QuitChosen; frame++)
        {
            // A run of a set number of frames steps game time evenly, so that its screenshot shows the same moment on any machine.
            context.RunFrame(frame == 1 || frames is not null ? HeadlessFrameTime : window.FrameTime);
            if (context.Input.FocusWentAway)
            {
                context.SendApplicationFocus(false);
                context.Prefs.Save();
            }
            else if (context.Input.FocusCameBack)
            {
                context.SendApplicationFocus(true);
            }
            bool last = frames is int count && frame >= count;
            written &= window.Draw(context, last ? screenshotPath : null);
            if (last) break;
        }
        return written;
    }
}
