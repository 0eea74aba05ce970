using System.Numerics;
using Golf.Fixtures;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Multiplayer;

/// <summary>
/// The jet pack's rules, flown with the keyboard at the input backend in a small scene: the jet pack as the playing
/// scenes build it, high over the ground, with the shot hub it reads. A flight is frame-rate free, the triggers thrust
/// where the hand points and the grips only push down for a spectator or with explorer gravity, the brake stops it dead
/// only with no thrust, the hole change's freeze stops thrust and half the turning, and the spectator's sticks move
/// the wrist menu's selection one step a push.
/// </summary>
public sealed class JetPackTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_second_of_full_thrust_gives_the_same_speed_at_any_frame_rate(int framesPerSecond)
    {
        using var scene = new JetPackScene();
        scene.Hold(1f, framesPerSecond, Key.Space);
        // From rest, 10 N along the hand (30° above ahead) and the 1 N pull down, on 1 kg with a drag of 0.8 a second:
        // 9.54 / 0.8 × (1 − e^−0.8) = 6.57 m/s.
        Vector3 velocity = scene.Body.Velocity;
        Assert.InRange(velocity.Length(), 6.3f, 6.8f);
        Assert.True(velocity.Y > 2.5f && velocity.Z > 5.5f, $"the thrust went {velocity}");
        using var at60 = new JetPackScene();
        at60.Hold(1f, 60, Key.Space);
        Assert.True(Vector3.Distance(velocity, at60.Body.Velocity) < 0.15f, $"{velocity} at {framesPerSecond} fps, {at60.Body.Velocity} at 60");
    }

    [Theory]
    [InlineData(new[] { Key.Space }, false, false, 10f)]
    [InlineData(new[] { Key.LeftShift }, false, false, 0f)]
    [InlineData(new[] { Key.LeftShift }, true, false, -10f)]
    [InlineData(new[] { Key.LeftShift }, false, true, 0f)]
    [InlineData(new[] { Key.Space, Key.LeftShift }, true, false, 10f)]
    [InlineData(new[] { Key.Space }, false, true, 0f)]
    public void The_triggers_thrust_and_the_grips_push_down_only_with_explorer_gravity_or_for_the_spectator(Key[] keys, bool explorerGravity, bool spectator, float thrust)
    {
        using var scene = new JetPackScene(spectator);
        scene.Hub.GravityOn = explorerGravity ? 1 : 0;
        scene.Hold(0.2f, 60, keys);
        HBO_TestForce steering = scene.Body.GameObject.GetComponent<HBO_TestForce>()!;
        bool asked = keys.Contains(Key.Space) || explorerGravity || spectator;
        Assert.Equal(asked ? thrust : 0f, steering.ThrustRight, 3);
        // The spectator's hands have 10 N less, and their thrust is silent.
        Assert.Equal(spectator ? 0f : 10f, scene.Hand.GetComponent<HBO_AddForceHandRight>()!.ThrustFactor);
        Assert.Equal(!spectator, scene.Hand.GetComponent<Golf.Platform.Audio.AudioSource>()!.Enabled);
    }

    [Theory]
    [InlineData(new[] { Key.Space }, 10f)]
    [InlineData(new[] { Key.LeftShift }, -10f)]
    public void The_online_spectators_hands_are_built_with_20_N_so_that_10_are_left_to_fly(Key[] keys, float thrust)
    {
        using var scene = new JetPackScene(spectator: true, online: true);
        scene.Hold(0.2f, 60, keys);
        Assert.Equal(10f, scene.Hand.GetComponent<HBO_AddForceHandRight>()!.ThrustFactor);
        Assert.Equal(thrust, scene.Body.GameObject.GetComponent<HBO_TestForce>()!.ThrustRight, 3);
    }

    [Fact]
    public void On_a_gamepad_the_trigger_thrusts_by_how_far_it_is_pressed_and_the_stick_turns()
    {
        using var scene = new JetPackScene();
        scene.Game.Headset.NextBinding();
        var input = (ScriptedInput)scene.Game.Input.Backend;
        for (int i = 0; i < 60; i++)
            input.EnqueueChanged(frame =>
            {
                frame.GamepadConnected = true;
                frame.PadAxes[(int)PadAxis.RightTrigger] = 0.6f;
                frame.PadAxes[(int)PadAxis.LeftX] = 1f;
            });
        scene.Game.RunFrames(60, 1f / 60f);
        Assert.Equal(6f, scene.Body.GameObject.GetComponent<HBO_TestForce>()!.ThrustRight, 3);
        Assert.Equal(20f, scene.Yaw, 0);
    }

    [Fact]
    public void The_brake_stops_the_jet_pack_dead_and_hovers_only_while_nothing_thrusts()
    {
        using var scene = new JetPackScene();
        HBO_Gravity gravity = scene.Body.GameObject.GetComponent<HBO_Gravity>()!;
        Assert.Equal(0, gravity.GravityOn);
        scene.Hold(1f, 60, Key.Space);
        scene.Hold(0.1f, 60, Key.Space, Key.Q);
        Assert.True(scene.Body.Velocity.Length() > 5f, "a brake during thrust stopped the jet pack");
        scene.Hold(0.1f, 60, Key.Q);
        Assert.Equal(Vector3.Zero, scene.Body.Velocity);
        Assert.Equal(1, gravity.GravityOn);
        float height = scene.Body.Position.Y;
        scene.Run(2f);
        Assert.Equal(height, scene.Body.Position.Y, 3);
    }

    [Fact]
    public void During_the_hole_change_the_jet_pack_neither_thrusts_nor_turns_after_the_frame_but_still_turns_10_degrees_a_second()
    {
        using var scene = new JetPackScene();
        scene.Hub.DroneCanMove = 1;
        scene.Hold(1f, 60, Key.Space, Key.D);
        Assert.True(scene.Body.Velocity.Length() < 1.5f, $"the jet pack thrust: {scene.Body.Velocity}");
        Assert.Equal(10f, scene.Yaw, 0);
        scene.Hub.DroneCanMove = 0;
        scene.Hold(1f, 60, Key.D);
        Assert.Equal(30f, scene.Yaw, 0);
    }

    [Fact]
    public void The_spectators_stick_moves_the_wrist_menu_one_step_a_push_and_again_only_after_it_has_rested()
    {
        using var scene = new JetPackScene(spectator: true);
        HBO_TestForce steering = scene.Body.GameObject.GetComponent<HBO_TestForce>()!;
        var kit = new SceneKit(scene.Game);
        var menu = kit.Add(null, "ObserverMenu");
        menu.SwitchOff();
        GameObject[] ring = Enumerable.Range(1, 4).Select(n => kit.Add(menu, $"ObserverSelectButton{n}")).ToArray();
        (steering.ObserverMenu, steering.ObserverSelectButton1, steering.ObserverSelectButton2, steering.ObserverSelectButton3, steering.ObserverSelectButton4) = (menu, ring[0], ring[1], ring[2], ring[3]);
        foreach (GameObject highlight in ring) highlight.SwitchOff();
        scene.Tap(Key.E);
        Assert.Equal(1, steering.ObserverMenuOn);
        Assert.True(menu.IsShown);

        // No highlight shown: the push changes nothing, yet the stick must rest before it moves again.
        scene.Hold(0.5f, 60, Key.D);
        Assert.Equal(0, steering.canchangebutton);
        ring[2].SwitchOn();
        scene.Hold(0.5f, 60, Key.D);
        Assert.True(ring[2].IsOn, "a held stick moved the selection");
        scene.Run(0.2f);
        scene.Hold(0.5f, 60, Key.D);
        Assert.True(ring[2].IsOn, "the stick moved again before it had rested 0.3 s");
        scene.Run(0.4f);
        scene.Hold(0.5f, 60, Key.D);
        Assert.True(ring[3].IsOn && !ring[2].IsOn);
        Assert.Equal(4, steering.ObserverButtonChosen);
        scene.Run(0.4f);
        scene.Hold(0.1f, 60, Key.D);
        Assert.True(ring[0].IsOn);
        Assert.Equal(1, steering.ObserverButtonChosen);
        scene.Run(0.4f);
        scene.Hold(0.1f, 60, Key.A);
        Assert.True(ring[3].IsOn);
        // With the menu open the jet pack neither turns nor thrusts.
        scene.Hold(0.5f, 60, Key.Space);
        Assert.Equal(0f, scene.Yaw, 0);
        Assert.True(scene.Body.Velocity.Length() < 0.1f);
        scene.Tap(Key.E);
        Assert.Equal(0, steering.ObserverMenuOn);
        Assert.False(menu.IsShown);
    }

    /// <summary>The jet pack in flight 100 m over a floor, with the hub; the player's flight frame is the jet pack, as the explorer makes it.</summary>
    private sealed class JetPackScene : IDisposable
    {
        public JetPackScene(bool spectator = false, bool online = false)
        {
            Game = new GameContext(new GameOptions { Headless = true });
            StoredKeys.Observer.Set(Game.Prefs, spectator ? 1 : 0);
            StoredKeys.OnlineMultiPlayer.Set(Game.Prefs, online ? 1 : 0);
            FixtureScenes.Open(Game, new Builder());
            Hub = FixtureScenes.On<BallHit>(Game, ShotHub.ObjectName);
            // Online, the hub takes the spectator from the store when it wakes; here it is told before the jet pack starts.
            Hub.Observer = spectator ? 1 : 0;
            Body = FixtureScenes.On<RigidBody>(Game, "JetPackBody");
            Hand = FixtureScenes.Object(Game, "JetPackHandRight");
            Body.GameObject.SwitchOn();
            Hand.SwitchOn();
            Game.Headset.FlightFrame = Body.Transform;
            Game.RunFrame(1f / 60f);
        }

        public GameContext Game { get; }

        public BallHit Hub { get; }

        public RigidBody Body { get; }

        public GameObject Hand { get; }

        public float Yaw => Golf.Platform.Maths.Rotations.ToEuler(Body.Transform.Rotation).Y;

        private ScriptedInput Input => (ScriptedInput)Game.Input.Backend;

        public void Hold(float seconds, int framesPerSecond, params Key[] keys)
        {
            int frames = (int)MathF.Round(seconds * framesPerSecond);
            Input.HoldKeys(frames, keys);
            Game.RunFrames(frames, 1f / framesPerSecond);
            Input.EnqueueChanged(frame => frame.HeldKeys.Clear());
            Game.RunFrame(1f / framesPerSecond);
        }

        public void Tap(Key key) => Hold(1f / 60f, 60, key);

        public void Run(float seconds) => Game.RunSeconds(seconds);

        public void Dispose() => Game.Dispose();

        private sealed class Builder : ISceneBuilder
        {
            public string Name => TestScenes.Prefix + nameof(JetPackScene);

            public void Build(GameContext context)
            {
                var kit = new SceneKit(context);
                GameObject hitPlane = kit.Add(null, ShotHub.ObjectName);
                hitPlane.Add(new BallHit());
                var floor = kit.Add(null, "Floor", new Vector3(0f, -1f, 0f));
                floor.Layer = Golf.Game.Scenes.Courses.CourseLayers.Ground;
                floor.Add(new BoxCollider { Size = new Vector3(2000f, 2f, 2000f) });
                var head = kit.Add(kit.Add(null, "Parent", new Vector3(0f, 100f, 0f)), "Head");
                new JetPackBuilder(context, new GameSounds()).Build(head.Transform.Parent!.GameObject, head, hitPlane);
                SceneWiring.Wire(hitPlane.GetComponent<BallHit>()!);
            }
        }
    }
}
