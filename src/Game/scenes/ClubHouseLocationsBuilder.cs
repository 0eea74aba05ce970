using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's places one is taken to with a fade: the hall by the desk, the terrace, the gallery and the
/// helipad. Each place has a board of buttons to the others, standing a little ahead of where one arrives; a press
/// shows the board of the place reached and hides its own.
/// </summary>
internal static class ClubHouseLocationsBuilder
{
    private static readonly Vector2 ButtonSize = new(0.5f, 0.11f);

    // Each place: its name on the buttons, where one stands and faces, and where its board stands.
    private static readonly (string Name, string Label, Vector3 Spot, float Yaw, Vector3 Board)[] Places =
    {
        ("Hall", "The desk", new Vector3(0f, 0f, 0.2f), 0f, new Vector3(2.6f, 1.4f, -2.2f)),
        ("Terrace", "The terrace", new Vector3(10.5f, 0f, -0.4f), 90f, new Vector3(12.5f, 1.3f, -1.4f)),
        ("Gallery", "The gallery", new Vector3(-6.9f, 2.7f, -4.6f), 90f, new Vector3(-5.2f, 4f, -5.4f)),
        // Before the heliport's gateway: its walls hide the building from the pad, where the building is switched off.
        ("Helipad", "The helipad", ClubHouseHeliPadBuilder.BeforeGate, 90f, ClubHouseHeliPadBuilder.BeforeGate + new Vector3(1.8f, 1.5f, -1.6f)),
    };

    /// <summary>Builds the places and their boards; the player rig, its fade sphere and pointers are found by name.</summary>
    public static void Build(SceneKit kit, GameObject player, GameObject fade)
    {
        var sounds = new GameSounds();
        MixerGroup effects = AudioSystem.Of(kit.Context).Effects;
        var boards = new GameObject[Places.Length];
        var spots = new GameObject[Places.Length];
        for (int i = 0; i < Places.Length; i++)
        {
            (string name, _, Vector3 spot, float yaw, Vector3 at) = Places[i];
            spots[i] = kit.Add(null, $"Location{name}", spot, Rotations.Euler(0f, yaw, 0f));
            // The board faces the one who arrives: the reader looks along its forward axis.
            boards[i] = kit.Add(null, $"Locations{name}", at, Rotations.LookRotation(Vectors.Flat(at - spot)));
        }
        for (int from = 0; from < Places.Length; from++)
        {
            GameObject board = boards[from];
            kit.Text(board, $"Locations{Places[from].Name}Title", "Go to", new Vector3(0f, 0.2f, 0f), ButtonSize, Looks.Menu.Plain);
            (GameObject highlight, GameObject select) = kit.MenuSounds(board, sounds, effects);
            int row = 0;
            for (int to = 0; to < Places.Length; to++)
            {
                if (to == from) continue;
                string name = $"Button{Places[from].Name}To{Places[to].Name}";
                ButtonParts button = kit.Button(board, name, name + "ON", name + "OFF", Places[to].Label, new Vector3(0f, 0.05f - row++ * 0.13f, 0f), ButtonSize, Looks.Menu);
                var move = button.Button.Add(new CHMoveLoc
                {
                    LocationToMoveTo = spots[to], PractiseAreaPerson = player, MenuToLoad = boards[to], MenuToUnload = board, MainFadeSphere = fade,
                    HighLightON = button.Lit, HighLightOFF = button.Plain, PlaySoundHighLight = highlight, PlaySoundSelect = select,
                });
                SceneKit.Bind(button.Button, move.PractiseArea1HighLight, move.PractiseArea1HighlightOFF, move.PractiseArea1Pressed);
            }
        }
    }
}
