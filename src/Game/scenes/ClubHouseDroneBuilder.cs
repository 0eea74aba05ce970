using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Motion;

namespace Golf.Game.Scenes;

/// <summary>
/// The hall's camera drone as the clubhouse opens (<see cref="DroneStartupScript"/>): resting over the hall's right
/// side for a player who has played before; for a new one, flying in from over the elevator round the hall to its
/// resting place, where it greets the player (<see cref="DroneWelcomeVoiceScript"/>).
/// </summary>
internal static class ClubHouseDroneBuilder
{
    private const float Speed = 1.5f;

    /// <summary>Builds the drone's resting place, its introduction flight and its greeting; the drone waits hidden until the clubhouse opens.</summary>
    public static void Build(SceneKit kit, GameObject drone)
    {
        Transform resting = drone.Transform;
        var startup = kit.Add(null, "DroneStartup", resting.Position, resting.Rotation);
        drone.Add(new AudioSource { Clip = new GameSounds().Voice, Group = AudioSystem.Of(kit.Context).Voice, Caption = "Hello, I am the clubhouse drone. Ask me for the tour!" });
        var greeting = drone.Add(new DroneWelcomeVoiceScript());

        var path = kit.Add(null, "DronePath");
        path.Add(new PathAnimator { Moved = resting, Speed = Speed, Smooth = true, PlayWhenShown = true })
            .Add(new Vector3(0f, 3.9f, -4.5f))
            .Add(new Vector3(-4f, 3.5f, -2.5f))
            .Add(new Vector3(-3f, 3f, 1.8f))
            .Add(new Vector3(0f, 2.9f, 1.4f))
            .Add(new Vector3(2.6f, 2.6f, 2.6f))
            .Add(resting.Position, greeting.PlayVoice);
        path.SwitchOff();
        drone.SwitchOff();
        startup.Add(new DroneStartupScript { DronePath = path, Drone = drone });
    }
}
