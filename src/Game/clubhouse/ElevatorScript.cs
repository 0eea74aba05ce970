using Golf.Game.Rig.Quality;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Motion;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;
using Golf.Platform.Ui;
using Transform = Golf.Platform.Core.Transform;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The clubhouse arrival: when the scene starts, either the elevator ride (the first arrival since the game
/// started, unless the settings skip it), whose doors open onto the hall while the elevator music gives way to
/// the clubhouse song, or a direct arrival at a spawn point with the sound rising from silence. Either starts
/// the song the juke box chose.
/// </summary>
public sealed class ElevatorScript : Behaviour
{
    private const string OpenDoors = "OpenDoors", CloseDoors = "CloseDoors";
    private static readonly float[] ElevatorMusicFade = { 0.07f, 0.06f, 0.05f, 0.04f, 0.03f };
    private static readonly float[] RisingVolumes = { 0.4f, 0.6f, 0.7f, 1f };

    /// <summary>The elevator car, whose animation holds "OpenDoors" and "CloseDoors".</summary>
    public Transform? elevator;

    /// <summary>The hall's door frame, whose animation holds "OpenDoors" and "CloseDoors".</summary>
    public Transform? hallFrame;

    /// <summary>The six clubhouse songs, song index 0 to 5.</summary>
    public GameObject? ClubHouseAudio, ClubHouseAudio2, ClubHouseAudio3, ClubHouseAudio4, ClubHouseAudio5, ClubHouseAudio6;

    /// <summary>The outdoor ambience.</summary>
    public GameObject? OutdoorAudio;

    /// <summary>The elevator music, playing from the start of the scene.</summary>
    public GameObject? ElevatorAudioMusic;

    /// <summary>The doors' sound.</summary>
    public GameObject? ElevatorDoorAudio;

    /// <summary>The player rig, carrying the clubhouse walking.</summary>
    public GameObject? Player;

    /// <summary>The room shown for the first moment of the ride.</summary>
    public GameObject? Experience3DRoom;

    /// <summary>The door-closing trigger volume.</summary>
    public GameObject? CHElevatorClose;

    /// <summary>Where a direct arrival puts the player; after the range of course code 10, the second.</summary>
    public GameObject? SpawnPointAX, SpawnPointLB;

    /// <summary>The flock of birds, shown at the end of the arrival except on the first-generation headset.</summary>
    public GameObject? Birds;

    /// <summary>The welcome sign in the elevator, for a new player.</summary>
    public GameObject? WelcomeSign;

    /// <summary>The elevator's floor display, a text panel.</summary>
    public GameObject? ELText;

    /// <summary>The stored song choice, copied at the arrival; 1 until then.</summary>
    public int SongChoice = 1;

    /// <summary>The song drawn for a random choice.</summary>
    public int ButtonRandom;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        PreferenceStore prefs = Context.Prefs;
        WelcomeSign?.Switch(StoredKeys.NewInstall2.Get(prefs) == 1);
        SongChoice = StoredKeys.JukeBoxSong.Get(prefs);
        if (StoredKeys.Elevator.Get(prefs) != 1 && StoredKeys.SkipElevator.Get(prefs) != 1)
        {
            StartSequence(ElevatorOpenNew);
            return;
        }

        if (CHElevatorClose?.GetComponent<CloseElevatorScript>() is { } doorTrigger) doorTrigger.ElevatorClosed = 1;
        AudioSystem.Of(Context).MasterVolume = 0f;
        GameObject? spawn = StoredKeys.WasDrivingRange.Get(prefs) == 1 ? SpawnPointLB : SpawnPointAX;
        if (Player is not null && spawn is not null)
        {
            Player.Transform.Position = spawn.Transform.Position;
            Player.Transform.Rotation = spawn.Transform.Rotation;
        }
        OutdoorAudio?.GetComponent<AudioSource>()?.Play();
        int song = Chosen();
        if (ClubHouseSongs.Source(Song(song)) is { } source)
        {
            source.Volume = ClubHouseSongs.ArrivalVolume(song);
            source.Play();
        }
        if (SongChoice == ClubHouseSongs.Random) prefs.Save();
        AllowTeleport();
        Experience3DRoom?.SwitchOff();
        ShowBirds();
        StartSequence(RaiseSound);
    }

    /// <summary>Closes the doors of the car and the hall frame behind the player and puts the welcome sign away.</summary>
    public void CloseElevator()
    {
        Doors(CloseDoors);
        ElevatorDoorAudio?.GetComponent<AudioSource>()?.Play();
        WelcomeSign?.SwitchOff();
    }

    /// <summary>The ride: the floor display, the doors opening after 1.2 s and the music's cross-fade, 2 s in all.</summary>
    public IEnumerator<Wait> ElevatorOpenNew()
    {
        Experience3DRoom?.SwitchOn();
        yield return Wait.Seconds(0.2f);

        Experience3DRoom?.SwitchOff();
        Display("G");
        yield return Wait.Seconds(1f);

        Doors(OpenDoors);
        ElevatorDoorAudio?.GetComponent<AudioSource>()?.Play();
        AudioSource? music = ElevatorAudioMusic?.GetComponent<AudioSource>();
        int song = Chosen();
        AudioSource? chosen = ClubHouseSongs.Source(Song(song));
        bool known = ClubHouseSongs.IsSong(song) || SongChoice == ClubHouseSongs.None;
        for (int step = 0; step < ElevatorMusicFade.Length; step++)
        {
            if (step > 0) yield return Wait.Seconds(0.2f);
            if (known && music is not null) music.Volume = ElevatorMusicFade[step];
            if (chosen is null) continue;
            chosen.Volume = step < 4 ? ClubHouseSongs.FadeIn(song)[step] : ClubHouseSongs.ArrivalVolume(song);
            if (step == 0) chosen.Play();
        }

        if (SongChoice == ClubHouseSongs.Random) Context.Prefs.Save();
        OutdoorAudio?.GetComponent<AudioSource>()?.Play();
        AllowTeleport();
        ShowBirds();
    }

    /// <summary>The longer ride down from the third floor, which nothing in the arrival starts: the floor display counts down 2 s a floor before the doors open.</summary>
    public IEnumerator<Wait> ElevatorOpen()
    {
        AudioSource? music = ElevatorAudioMusic?.GetComponent<AudioSource>();
        music?.Play();
        Experience3DRoom?.SwitchOn();
        yield return Wait.Seconds(0.2f);

        Experience3DRoom?.SwitchOff();
        foreach (string floor in new[] { "P3", "P2", "P1" })
        {
            Display(floor);
            yield return Wait.Seconds(2f);
        }
        Display("G");
        yield return Wait.Seconds(1f);

        Doors(OpenDoors);
        ElevatorDoorAudio?.GetComponent<AudioSource>()?.Play();
        if (music is not null)
        {
            music.Volume = 0.07f;
            music.Stop();
        }
        OutdoorAudio?.GetComponent<AudioSource>()?.Play();
        AllowTeleport();
        ShowBirds();
    }

    /// <summary>The direct arrival's sound: 0.2 at once, then 0.4, 0.6, 0.7 and 1, 0.2 s apart.</summary>
    public IEnumerator<Wait> RaiseSound()
    {
        AudioSystem audio = AudioSystem.Of(Context);
        audio.MasterVolume = 0.2f;
        foreach (float volume in RisingVolumes)
        {
            yield return Wait.Seconds(0.2f);
            audio.MasterVolume = volume;
        }
    }

    // The song index the choice plays: a random choice draws one now.
    private int Chosen()
    {
        if (SongChoice != ClubHouseSongs.Random) return SongChoice;
        ButtonRandom = ClubHouseSongs.Draw(Context);
        return ButtonRandom;
    }

    private GameObject? Song(int index) => index switch
    {
        0 => ClubHouseAudio,
        1 => ClubHouseAudio2,
        2 => ClubHouseAudio3,
        3 => ClubHouseAudio4,
        4 => ClubHouseAudio5,
        5 => ClubHouseAudio6,
        _ => null,
    };

    private void Display(string floor)
    {
        if (ELText?.GetComponent<TextPanel>() is { } display) display.Text = floor;
    }

    // The car's and the hall frame's doors play the clip of this name.
    private void Doors(string clip)
    {
        elevator?.GameObject.GetComponent<Animation>()?.Play(clip);
        hallFrame?.GameObject.GetComponent<Animation>()?.Play(clip);
    }

    private void AllowTeleport()
    {
        GolfCHWalkScript1.SetTeleport(Player, 0);
    }

    private void ShowBirds()
    {
        if (!HeadsetModelTest.IsFirstGeneration(Context)) Birds?.SwitchOn();
    }
}
