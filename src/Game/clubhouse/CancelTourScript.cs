using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Motion;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The tour's Cancel button: a press ends the tour and, behind a fade with the sound going down and up again, stops
/// its path, sends the drone gliding home and leaves the player upright at <see cref="LocationToMoveTo"/> with the
/// main menu shown.
/// </summary>
public sealed class CancelTourScript : Behaviour
{
    private static readonly float[] RisingVolumes = { 0.2f, 0.4f, 0.6f };

    /// <summary>The object carrying <see cref="ClubHouseTourScript"/>.</summary>
    public GameObject? CHPlatformParent;

    /// <summary>Carries the tour's path animator.</summary>
    public GameObject? TourPath;

    /// <summary>The camera drone (carrying <see cref="DroneFollowScript"/>), its look-at and its idle rotator.</summary>
    public GameObject? Drone, DroneLook, DronePathRot;

    /// <summary>1 while the drone glides towards <see cref="DroneOrigPosC"/>.</summary>
    public int DroneReturnC;

    /// <summary>The drone's resting pose, copied from the tour.</summary>
    public Vector3 DroneOrigPosC;

    /// <inheritdoc cref="DroneOrigPosC" />
    public Quaternion DroneOrigRotC = Quaternion.Identity;

    /// <summary>The player rig, and where a cancelled tour leaves it.</summary>
    public GameObject? PractiseAreaPerson, LocationToMoveTo;

    /// <summary>The fade sphere, carrying <see cref="ObjectFadeMenu"/>.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>The two menu pointers, hidden while the view is dark.</summary>
    public GameObject? PointerL, PointerR;

    /// <summary>The menu shown at the end, and the one hidden.</summary>
    public GameObject? MenuToLoad, MenuToUnload;

    /// <summary>The button's lit and plain looks.</summary>
    public GameObject? ButtonON, ButtonOFF;

    /// <summary>The hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    private PathAnimator? Path => TourPath?.GetComponent<PathAnimator>();

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLight() => MenuButton.HighLight(ButtonON, ButtonOFF, PlaySoundHighLight);

    /// <summary>The pointer left the button.</summary>
    public void ButtonHighLightOFF() => MenuButton.HighLightOff(ButtonON, ButtonOFF);

    /// <summary>Cancels the tour, unless the select sound of an earlier press still plays.</summary>
    public void ButtonPressed()
    {
        if (!MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;
        if (CHPlatformParent?.GetComponent<ClubHouseTourScript>() is { } tour)
        {
            tour.Enabled = false;
            DroneOrigPosC = tour.DroneOrigPos;
            DroneOrigRotC = tour.DroneOrigRot;
        }
        StartSequence(Cancel());
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (DroneReturnC == 1 && Drone is not null) DroneGlide.Towards(Drone.Transform, DroneOrigPosC, DroneOrigRotC, Context.Clock.DeltaTime);
    }

    private IEnumerator<Wait> Cancel()
    {
        AudioSystem audio = AudioSystem.Of(Context);
        Path?.Pause();
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        MenuButton.Hide(PointerL, PointerR);
        foreach (Wait wait in ClubHouseMove.FadeToSilence(audio, MainFadeSphere)) yield return wait;
        Path?.Stop();
        TourPath?.SwitchOff();
        if (Drone?.GetComponent<DroneFollowScript>() is { } follower) follower.Enabled = false;
        if (DroneLook?.GetComponent<DroneLookAtScript>() is { } look) look.Enabled = false;
        DroneReturnC = 1;
        ClubHouseMove.PutAt(PractiseAreaPerson, LocationToMoveTo);
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        yield return Wait.Seconds(0.2f);
        foreach (float volume in RisingVolumes)
        {
            audio.MasterVolume = volume;
            yield return Wait.Seconds(0.2f);
        }

        audio.MasterVolume = 1f;
        DroneReturnC = 0;
        if (DronePathRot?.GetComponent<RotateGameObject>() is { } rotator) rotator.Enabled = true;
        if (DroneLook?.GetComponent<DroneLookAtScript>() is { } lookOff) lookOff.Enabled = false;
        MenuButton.Show(PointerL, PointerR);
        Context.Headset.ProcessorLevel = 2;
        Context.Headset.GraphicsLevel = 2;
        MenuToLoad?.SwitchOn();
        MenuToUnload?.SwitchOff();
    }
}
