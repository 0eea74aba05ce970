/*
 * Creates the clubhouse's sound objects once, while the scene is being built, and wires them to
 * the scripts that drive them later. Build makes the songs, ambience, doorway and welcome voice
 * first, then hands one shared GameSounds and AudioSystem to the helpers for the juke box, the
 * gallery's music corner and the lawn. Order matters where one object refers to another: the songs
 * must exist before the doorway and the juke box take them, and the doorway also needs the outdoor
 * ambience and the audio manager. Music, effects and voice go to separate mixer groups, so each
 * kind can be set apart from the others.
 */
using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's sound: the six songs, the elevator's music and doors, the outdoor ambience and its state, the
/// doorway that cross-fades them, the welcome voice, the sound brought back to full when the scene opens, and the
/// juke box by the right wall with its eight buttons.
/// </summary>
internal static class ClubHouseSoundsBuilder
{
    /// <summary>
    /// The position in this list fixes the button's number, index plus one, so "Random" is button 7
    /// and "Off" is button 8. Reordering the labels would change what a button says but not the
    /// number its script receives.
    /// </summary>
    private static readonly string[] JukeBoxLabels = { "1", "2", "3", "4", "5", "6", "Random", "Off" };

    /// <summary>Builds them into the clubhouse; menuController carries the menus' record of the pointing hand.</summary>
    public static void Build(SceneKit kit, GameObject menuController)
    {
        var sounds = new GameSounds();
        AudioSystem audio = AudioSystem.Of(kit.Context);
        kit.Add(null, "AudioOn").Add(new audioon());

        var music = kit.Add(null, "ClubHouseMusic");
        // The juke box reads songs[0] to songs[5] by index, so ClubHouseSongs.Count must be at
        // least six or building the scene throws.
        var songs = new GameObject[ClubHouseSongs.Count];
        for (int i = 0; i < songs.Length; i++)
        {
            // The first song's object has no number and the rest count from two: index 0 gives
            // ClubHouseAudio, index 1 gives ClubHouseAudio2. All are children of one parent, which
            // the doorway receives as the clubhouse's music.
            songs[i] = kit.Sound(music, i == 0 ? "ClubHouseAudio" : $"ClubHouseAudio{i + 1}", sounds.ClubHouseSong(i), audio.Music);
            songs[i].GetComponent<AudioSource>()!.Loop = true;
        }
        GameObject outdoor = Looping(kit, "OutdoorAudio", sounds.OutdoorAmbience, audio.Effects, 0.01f);
        // The elevator music plays from the start of the scene; the ride only sets its volume.
        Looping(kit, "ElevatorAudioMusic", sounds.ElevatorMusic, audio.Music, 0.07f).GetComponent<AudioSource>()!.PlayWhenShown = true;
        kit.Sound(null, "ElevatorDoorAudio", sounds.ElevatorDoor, audio.Effects).GetComponent<AudioSource>()!.Volume = 0.5f;

        GameObject manager = kit.Add(null, "ClubHouseAudioManager");
        manager.Add(new ClubHouseAudioManagerScript());
        // The trigger is a thin slab across the opening: with its centre at height 1.2 and a
        // height of 2.4 it reaches from the floor up, and it spans z from -1.4 to 0.6. The
        // ignore-pointer layer lets the menu pointer pass through it.
        var doorway = kit.Add(null, "ClubHouseDoorway", new Vector3(8.15f, 1.2f, -0.4f));
        doorway.Layer = Pointer.IgnorePointerLayer;
        doorway.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.3f, 2.4f, 2f) });
        doorway.Add(new ClubHouseAudioCollider { ClubHouseAudio = music, OutdoorAudio = outdoor, ClubHouseAudioManager = manager });

        GameObject welcome = kit.Sound(null, "VOWelcome", sounds.WelcomeVoice, audio.Voice);
        // The caption tells the player where the door is, so it has to change if the doorway moves
        // from the right-hand side.
        welcome.GetComponent<AudioSource>()!.Caption = "Welcome to the clubhouse! Choose a course at the desk, or walk about: the door on the right leads outside.";
        kit.Add(null, "NewWelcomeVoice").Add(new NewWelcomeVoiceScript { VOWelcome = welcome });

        JukeBox(kit, songs, menuController, sounds, audio);
        MusicCorner(kit, sounds, audio);
        Surroundings(kit, sounds, audio);
    }

    // The lawn's sounds: a bell far off that rings now and then, and six nesting boxes whose birds join in once the arrival is over.
    private static void Surroundings(SceneKit kit, GameSounds sounds, AudioSystem audio)
    {
        GameObject bell = kit.Sound(null, "DistantBell", sounds.DistantBell, audio.Effects);
        bell.GetComponent<AudioSource>()!.Volume = 0.15f;
        bell.Add(new PlaySoundScript());

        var nests = kit.Add(null, "NestingBoxes");
        var boxes = new GameObject[6];
        for (int i = 0; i < boxes.Length; i++)
        {
            // Boxes stand five metres apart along x and alternate sides, each a metre further out
            // than the last: index 0 is at x 14, z -9, index 1 at x 19, z 10, and index 5 at x 39,
            // z 14.
            boxes[i] = kit.Add(nests, $"Box{i + 1}", new Vector3(14f + i * 5f, 2.5f, (i % 2 == 0 ? -1f : 1f) * (9f + i)));
            SceneKit.Visual(boxes[i], Shapes.Box(new Vector3(0.3f, 0.4f, 0.3f)), Colour.FromBytes(130, 96, 60));
            // The source is added disabled although PlayWhenShown is set, so the birdsong waits
            // for the boxes to be brought in through FadeSoundIn.
            boxes[i].Add(new AudioSource { Clip = sounds.Birdsong, Loop = true, Volume = 0.06f, PlayWhenShown = true, Group = audio.Effects, Enabled = false });
        }
        nests.Add(new FadeSoundIn { Box1 = boxes[0], Box2 = boxes[1], Box3 = boxes[2], Box4 = boxes[3], Box5 = boxes[4], Box6 = boxes[5] });
    }

    // Upstairs, on the gallery: the generative music, with a button that starts it and one that stops it.
    private static void MusicCorner(SceneKit kit, GameSounds sounds, AudioSystem audio)
    {
        var stand = kit.Add(null, "MusicCorner", new Vector3(-5.4f, 3.9f, -3.6f), Rotations.Euler(0f, 60f, 0f));
        kit.Text(stand, "MusicCornerTitle", "Music of chance", new Vector3(0f, 0.2f, 0f), new Vector2(0.6f, 0.11f), Looks.Menu.Plain);
        // All four layers play through this one group, so a single snapshot raises or lowers them
        // together. It starts at zero, the same level as volDown, and volUp takes it to one.
        MixerGroup group = audio.CreateGroup("GenerativeMusic", audio.Music);
        group.Volume = 0f;
        var music = kit.Add(stand, "RandomMusic");
        // Adds one layer's source under the music object. Only the bed is given a clip here and
        // loops; melody, percussion and effects start with a null clip, and their choices are in
        // the arrays below.
        GameObject Layer(string name, AudioClip? clip, bool loop)
        {
            var layer = kit.Add(music, name);
            layer.Add(new AudioSource { Clip = clip, Loop = loop, Group = group, Volume = 0.5f });
            return layer;
        }
        var player = music.Add(new RandomMusic
        {
            bed = Layer("MusicBed", sounds.GenerativeBed, loop: true),
            melody = Layer("MusicMelody", null, loop: false),
            perc = Layer("MusicPerc", null, loop: false),
            fx = Layer("MusicFx", null, loop: false),
            volUp = new MixerSnapshot("volUp", (group, 1f)),
            volDown = new MixerSnapshot("volDown", (group, 0f)),
            melodyArray = new[] { sounds.GenerativeMelody(0), sounds.GenerativeMelody(1), sounds.GenerativeMelody(2) },
            percArray = new[] { sounds.GenerativePerc(0), sounds.GenerativePerc(1) },
            fxArray = new[] { sounds.GenerativeFx(0), sounds.GenerativeFx(1) },
        });
        (GameObject highlight, GameObject select) = kit.MenuSounds(stand, sounds, audio.Effects);
        var size = new Vector2(0.28f, 0.11f);
        // Each row pairs a button with a method of the player built above, so the player must
        // exist first. At 0.28 wide and centred at -0.16 and 0.16, the buttons leave a gap of 0.04
        // between them.
        foreach ((string name, string label, float x, Action press) in new (string, string, float, Action)[] { ("ButtonMusicPlay", "Play", -0.16f, player.StartMusic), ("ButtonMusicStop", "Stop", 0.16f, player.StopMusic) })
        {
            ButtonParts button = kit.Button(stand, name, name + "ON", name + "OFF", label, new Vector3(x, 0.05f, 0f), size, Looks.Menu);
            SceneKit.Bind(button.Button, () => MenuButton.HighLight(button.Lit, button.Plain, highlight), () => MenuButton.HighLightOff(button.Lit, button.Plain),
                () =>
                {
                    MenuButton.Play(select);
                    press();
                });
        }
    }

    /// <summary>
    /// Makes a looping source at the given volume and returns its holder, but does not ask for it
    /// to play; a caller that wants it heard from the start sets PlayWhenShown itself, as the
    /// elevator music does.
    /// </summary>
    private static GameObject Looping(SceneKit kit, string name, AudioClip clip, MixerGroup group, float volume)
    {
        GameObject holder = kit.Sound(null, name, clip, group);
        AudioSource source = holder.GetComponent<AudioSource>()!;
        source.Loop = true;
        source.Volume = volume;
        return holder;
    }

    // The juke box against the right wall behind the doorway, facing into the hall: two rows of four buttons.
    private static void JukeBox(SceneKit kit, GameObject[] songs, GameObject menuController, GameSounds sounds, AudioSystem audio)
    {
        var box = kit.Add(null, "JukeBox", new Vector3(7.55f, 0f, 3.4f), Rotations.Euler(0f, 90f, 0f));
        // The body is half a metre deep and centred 0.28 back, so its front face lies at local z
        // 0.03, just behind the title and the buttons. Moving it forward would bury them.
        SceneKit.Visual(kit.Add(box, "JukeBoxBody", new Vector3(0f, 0.8f, 0.28f)), Shapes.Box(new Vector3(1.1f, 1.6f, 0.5f)), Colour.FromBytes(150, 40, 50));
        SceneKit.Visual(kit.Add(box, "JukeBoxTop", new Vector3(0f, 1.6f, 0.28f)), Shapes.Cylinder(0.55f, 0.5f, 20), Colour.FromBytes(230, 180, 70));
        kit.Text(box, "JukeBoxTitle", "Juke box", new Vector3(0f, 1.42f, 0f), new Vector2(0.8f, 0.12f), Looks.Menu.Plain with { LineHeight = 0.07f });
        (GameObject highlight, GameObject select) = kit.MenuSounds(box, sounds, audio.Effects);
        var size = new Vector2(0.24f, 0.11f);
        for (int i = 0; i < JukeBoxLabels.Length; i++)
        {
            // The remainder gives the column and the whole-number division gives the row: index 5
            // is column 1, row 1, at x -0.13, y 1.11. The steps of 0.26 and 0.14 exceed the button
            // size of 0.24 by 0.11, so neighbours do not overlap.
            var at = new Vector3(-0.39f + (i % 4) * 0.26f, 1.25f - (i / 4) * 0.14f, -0.01f);
            ButtonParts button = kit.Button(box, $"JukeBoxButton{i + 1}", $"JukeBoxButton{i + 1}ON", $"JukeBoxButton{i + 1}OFF", JukeBoxLabels[i], at, size, Looks.Menu);
            // Every button's script holds all six songs, not just its own, and ButtonNumber is
            // what tells the scripts apart. They also share one highlight sound and one select
            // sound.
            var script = button.Button.Add(new JukeBoxScript
            {
                ButtonNumber = i + 1,
                Song1 = songs[0], Song2 = songs[1], Song3 = songs[2], Song4 = songs[3], Song5 = songs[4], Song6 = songs[5],
                ButtonON = button.Lit, ButtonOFF = button.Plain, PlaySoundHighLight = highlight, PlaySoundSelect = select, MenuController = menuController,
            });
            SceneKit.Bind(button.Button, script.ButtonHighLight, script.ButtonHighLightOFF, script.ButtonPressed);
        }
    }
}
