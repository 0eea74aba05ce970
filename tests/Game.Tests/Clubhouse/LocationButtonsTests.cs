/*
 * Walks one closed loop of location boards, Hall to Terrace to Helipad to Gallery and back to
 * Hall, in a single visit. Each round of the loop clicks the board of the place the player stands
 * at, samples the master volume while the move runs, then checks position, heading, boards and
 * pointers. The rounds depend on each other, since the next button exists under the name of the
 * place just reached.
 */
using System.Numerics;
using Golf.Game.Tests.Menus;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The clubhouse's location boards clicked with the mouse from the arrival: each move darkens the view and lowers the sound, puts the player at the place, and ends with the sound at full.</summary>
public sealed class LocationButtonsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-locations-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_journey_round_the_places_ends_every_move_at_the_place_with_its_board_and_the_sound_at_full()
    {
        using var clubhouse = new ClubHouseFromTheStart(_folder);
        GameContext game = clubhouse.Game;
        GameObject player = game.Find("XRPlayer")!;
        AudioSystem audio = AudioSystem.Of(game);
        // The hall's board stands right of the elevator.
        clubhouse.Tap(Key.Right);
        clubhouse.Tap(Key.Right);

        string from = "Hall";
        foreach (string to in new[] { "Terrace", "Helipad", "Gallery", "Hall" })
        {
            // The name joins both ends of the move, as in ButtonHallToTerrace, so from must match
            // where the player really is.
            clubhouse.Mouse.Click($"Button{from}To{to}");
            var volumes = new List<float>();
            for (int second = 0; second < 4; second++)
            {
                // Sampling at 0.5, 1.5, 2.5 and 3.5 seconds reads the volume midway between whole
                // seconds, away from the moments where it may step down by 0.2.
                game.RunSeconds(0.5f);
                volumes.Add(audio.MasterVolume);
                game.RunSeconds(0.5f);
            }
            Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f }, volumes.ToArray());
            game.RunFrames(2);

            Transform place = game.Find($"Location{to}")!.Transform;
            Assert.True(Vector3.Distance(place.Position, player.Transform.Position) < 0.05f, $"the player stands at {player.Transform.Position}, not at the {to}");
            Assert.Equal(place.EulerAngles.Y, player.Transform.EulerAngles.Y, 1);
            Assert.Equal(1f, audio.MasterVolume);
            Assert.True(clubhouse.Shows($"Locations{to}") && !clubhouse.Shows($"Locations{from}"), $"the {to}'s board shows in place of the {from}'s");
            Assert.True(clubhouse.Shows("PointerR") && clubhouse.Shows("PointerL"));
            game.RunSeconds(1f);
            from = to;
        }
    }
}
