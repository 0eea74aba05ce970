/*
 * Checks that losing window focus or taking the headset off, scripted as a minimised window,
 * freezes an offline game and that getting both back resumes it. A small scene holds one witness
 * for each thing that must stop: a falling stone for physics, a timer for sequence waits, a
 * playing video and the master volume. The tests change the window state, run frames and read
 * those witnesses.
 */
using System.Numerics;
using Golf.Game.Rig.Application;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;
using Golf.Platform.Video;

namespace Golf.Game.Tests.Rig;

public sealed class HeadsetPauseTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Sets its flag half a second of game time after starting, so a flag still false shows that
    /// waits stood still.
    /// </summary>
    private sealed class Timer : Behaviour
    {
        public bool Rang { get; private set; }

        protected override void OnStarted() => StartSequence(Ring());

        private IEnumerator<Wait> Ring()
        {
            yield return Wait.Seconds(0.5f);
            Rang = true;
        }
    }

    private sealed class PauseScene : IDisposable
    {
        public ScriptedInput Input { get; } = new();
        public GameContext Game { get; }
        public RigidBody Stone { get; }
        public Timer Timer { get; }
        public VideoPlayer Video { get; }

        public PauseScene(int online = 0)
        {
            Game = new GameContext(new GameOptions { InputBackend = Input });
            // The online setting is stored before the pause component is added, so the component
            // finds it from its start.
            StoredKeys.OnlineMultiPlayer.Set(Game.Prefs, online);
            var video = new GameObject(Game, "VideoManager");
            Video = video.Add(new VideoPlayer());
            Video.Play();
            new GameObject(Game, "XRPause").Add(new XRPauseGameScript { VideoManager = video });
            var stone = new GameObject(Game, "Stone");
            // From 50 units up the stone has room to fall freely with nothing beneath it in the
            // scene.
            stone.Transform.Position = new Vector3(0f, 50f, 0f);
            Stone = stone.Add(new RigidBody());
            stone.Add(new SphereCollider { Radius = 0.1f });
            Timer = new GameObject(Game, "Timer").Add(new Timer());
            Game.RunFrame(Frame);
        }

        /// <summary>
        /// Queues one input frame however many frames are run; the tests rely on that window state
        /// lasting after the queue is empty. Called with no arguments, it means focused and worn.
        /// </summary>
        public void Window(bool focused = true, bool minimised = false, int frames = 1)
        {
            Input.Enqueue(new InputFrame { WindowFocused = focused, WindowMinimised = minimised });
            Game.RunFrames(frames);
        }

        public bool Paused => Game.Clock.TimeScale == 0f;

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Losing_focus_or_taking_the_headset_off_stops_time_physics_waits_sound_and_video(bool focused, bool minimised)
    {
        using var scene = new PauseScene();
        scene.Window(focused, minimised);
        // The position is taken after the first paused frame, so the sixty frames that follow have
        // to leave it exactly unchanged.
        Vector3 stone = scene.Stone.Position;
        scene.Window(focused, minimised, frames: 60);

        Assert.True(scene.Paused);
        Assert.Equal(stone, scene.Stone.Position);
        Assert.False(scene.Timer.Rang);
        Assert.Equal(0f, AudioSystem.Of(scene.Game).MasterVolume);
        Assert.True(scene.Video.IsPaused);
    }

    [Fact]
    public void The_game_resumes_only_when_the_headset_is_on_and_both_focuses_are_back()
    {
        using var scene = new PauseScene();
        scene.Window(focused: false, minimised: true);
        // Focus back while the headset is still off: still paused.
        scene.Window(focused: true, minimised: true, frames: 10);
        Assert.True(scene.Paused);
        Assert.Equal(0f, AudioSystem.Of(scene.Game).MasterVolume);

        scene.Window();
        Assert.False(scene.Paused);
        Assert.Equal(1f, AudioSystem.Of(scene.Game).MasterVolume);
        Assert.True(scene.Video.IsPlaying);
        // Forty frames outlast the timer's half second and let the stone drop more than one unit,
        // which shows that both picked up again.
        scene.Window(frames: 40);
        Assert.True(scene.Timer.Rang);
        Assert.True(scene.Stone.Position.Y < 49f, "the stone did not fall again");
    }

    [Fact]
    public void Online_play_never_pauses()
    {
        using var scene = new PauseScene(online: 1);
        // The same loss of focus and headset that pauses offline play runs for long enough here
        // that the timer can ring.
        scene.Window(focused: false, minimised: true, frames: 30);
        Assert.False(scene.Paused);
        Assert.Equal(1f, AudioSystem.Of(scene.Game).MasterVolume);
        Assert.True(scene.Timer.Rang);
    }
}
