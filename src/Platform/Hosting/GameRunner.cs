using System.Diagnostics;
using Golf.Platform.Core;

namespace Golf.Platform.Hosting;

/// <summary>Runs a game instance until it is told to stop: headless at a steady frame time, or in a window at the measured one.</summary>
public static class GameRunner
{
    /// <summary>The frame time of headless runs, in seconds.</summary>
    public const float HeadlessFrameTime = 1f / 60f;

    /// <summary>
    /// Runs frames without drawing, until the game quits or a stop signal comes. With a frame count it runs at most
    /// that many as fast as it can; without, it runs at real time until then.
    /// </summary>
    public static void RunHeadless(GameContext context, int? frames, StopSignals? signals = null)
    {
        if (frames is int count)
        {
            for (int i = 0; i < count && !Stopping(context, signals); i++) context.RunFrame(HeadlessFrameTime);
            return;
        }
        var pace = Stopwatch.StartNew();
        for (long frame = 1; !Stopping(context, signals); frame++)
        {
            context.RunFrame(HeadlessFrameTime);
            double ahead = frame * HeadlessFrameTime - pace.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }

    /// <summary>
    /// Runs and draws frames until the window is closed, the player quits through the confirm-quit
    /// screen, a stop signal comes or the frame count is reached; the screenshot,
    /// when asked for, is the last frame drawn. F11 or Alt+Enter switches the window to fullscreen and back. With a frame count each frame advances the game by
    /// <see cref="HeadlessFrameTime"/>, whatever the real frame took. Focus loss is told to the game and saves the preferences.
    /// Returns false when the screenshot could not be written.
    /// </summary>
    public static bool RunWindowed(GameContext context, DesktopWindow window, int? frames, string? screenshotPath, StopSignals? signals = null)
    {
        bool written = true;
        for (int frame = 1; !window.CloseRequested && !Stopping(context, signals); frame++)
        {
            // A run of a set number of frames steps game time evenly, so that its screenshot shows the same moment on any machine.
            context.RunFrame(frame == 1 || frames is not null ? HeadlessFrameTime : window.FrameTime);
            if (context.Input.FullscreenSwitchWentDown) window.SwitchFullscreen();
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

    private static bool Stopping(GameContext context, StopSignals? signals) => context.Headset.QuitDialog.QuitChosen || signals?.Requested == true;
}
