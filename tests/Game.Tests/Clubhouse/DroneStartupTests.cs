/*
 * Opens the clubhouse twice on one data folder, first as a new player and then as a returning one,
 * and checks where the hall's drone is. On the first visit the path animator carries the drone to
 * the DroneStartup marker while its audio source is watched. Setting FirstTime to 1 and loading
 * the scene again gives the second visit, with the drone already at the marker.
 */
using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Tests.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Motion;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The hall's camera drone as the clubhouse opens: a new player sees it fly in and hears its greeting; a returning one finds it resting.</summary>
public sealed class DroneStartupTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-drone-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_new_player_sees_the_drone_fly_in_to_its_rest_and_greet_them_and_a_returning_player_finds_it_resting()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        Transform drone = game.Find("Drone")!.Transform, rest = game.Find("DroneStartup")!.Transform;
        PathAnimator path = game.Find("DronePath")!.GetComponent<PathAnimator>()!;
        Assert.True(path.IsPlaying, "a new player's drone flies in");
        Assert.True(Vector3.Distance(rest.Position, drone.Position) > 1f);
        AudioSource voice = drone.GameObject.GetComponent<AudioSource>()!;
        bool greeted = false;
        // The loop ends with the path, or after 1200 frames, 20 seconds of game time, so a flight
        // that never ends fails the check below.
        for (int i = 0; i < 60 * 20 && path.IsPlaying; i++)
        {
            game.RunFrame(1f / 60f);
            // The flag keeps a greeting that starts and finishes before the drone comes to rest.
            greeted |= voice.IsPlaying;
        }
        Assert.False(path.IsPlaying);
        Assert.True(voice.IsPlaying || greeted, "the drone greets the player as it comes to rest");
        Assert.True(Vector3.Distance(rest.Position, drone.Position) < 0.01f, $"the drone rests at {drone.Position}");

        // Back from a course, the drone is found resting at once.
        StoredKeys.FirstTime.Set(game.Prefs, 1);
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        game.RunFrames(2);
        Transform again = game.Find("Drone")!.Transform;
        Assert.True(Vector3.Distance(game.Find("DroneStartup")!.Transform.Position, again.Position) < 0.01f);
        // First throws when no DronePath exists, so a missing object cannot pass for a hidden one.
        Assert.False(game.AllObjects().First(o => o.Name == "DronePath").IsShown);
    }
}
